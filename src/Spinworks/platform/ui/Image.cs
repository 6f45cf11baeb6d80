namespace Spinworks.Platform;

public enum FillDirection { Horizontal, Vertical }

/// <summary>A coloured rounded rectangle; with <see cref="filled"/> it shows only <see cref="fillAmount"/> of itself.</summary>
public sealed class Image : Widget
{
    private float _fillAmount = 1f;

    public Color color = Color.White;
    public float cornerRadius = 8f;
    public bool filled;
    public FillDirection fillDirection = FillDirection.Horizontal;

    /// <summary>Kept in [0, 1].</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
