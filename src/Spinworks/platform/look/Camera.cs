namespace Spinworks.Platform;

/// <summary>A camera looking along its object's forward axis; the first enabled one is the main camera.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public Color backgroundColor = new(0.09f, 0.11f, 0.15f);

    public static Camera? main => Engine.Current?.FindObjectOfType<Camera>();
}
