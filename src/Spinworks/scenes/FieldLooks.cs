/*
 * Makes a full set of materials and trail gradients for each instance, and the field's builders
 * draw on the one instance passed to them. Pieces with the same role therefore share a Material
 * object, and changing it changes them all. The property initialisers run before the constructor
 * body, so the two level lists already exist when the constructor fills them.
 */
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The play field's materials: one palette per scene, so every spinner of a level shares its look.</summary>
public sealed class FieldLooks
{
    // Fifteen spinner levels, each a colour of its own, brightening and warming as the level rises.
    private static readonly string[] LevelColours =
    [
        "#9AA5B1", "#4FC3F7", "#4DD0A1", "#8BC34A", "#FFD54F",
        "#FFA726", "#FF7043", "#EC407A", "#AB47BC", "#5C6BC0",
        "#26C6DA", "#D4E157", "#F5F5F5", "#A1887F", "#E53935",
    ];

    public FieldLooks()
    {
        for (int i = 0; i < LevelColours.Length; i++)
        {
            // One pass adds to both lists, which keeps them equally long and matched by index.
            // Names count from 1, so index 0 is "level1".
            var colour = Color.FromHex(LevelColours[i]);
            LevelOne.Add(new Material($"level{i + 1}", colour));
            // Two fifths of the way to black leaves 60% of each channel: 245 in "#F5F5F5" becomes
            // 147.
            LevelTwo.Add(new Material($"level{i + 1}Accent", Color.Lerp(colour, Color.Black, 0.4f)));
        }
    }

    /// <summary>
    /// Follows the palette, so a colour added there also adds a level to both lists.
    /// </summary>
    public int LevelCount => LevelColours.Length;

    /// <summary>
    /// Level n is at index n - 1; an index of LevelCount or more throws.
    /// </summary>
    public List<Material> LevelOne { get; } = [];
    public List<Material> LevelTwo { get; } = [];

    public Material SpinnerBase { get; } = new("spinnerBase", Color.FromHex("#B8C2CC"));
    /// <summary>
    /// Kept out of the level lists, so LevelCount does not include the special look.
    /// </summary>
    public Material SpecialOne { get; } = new("special", Color.FromHex("#FFC83D"));
    public Material SpecialTwo { get; } = new("specialAccent", Color.FromHex("#FF8A3D"));

    public Material BallStandard { get; } = new("ball", Color.FromHex("#F1F4F8"));
    public Material BallGreen { get; } = new("ballGreen", Color.FromHex("#3DDC84"));
    public Material BallPurple { get; } = new("ballPurple", Color.FromHex("#A45CF2"));
    public Material BallHappy { get; } = new("ballHappy", Color.FromHex("#FFE45C"));
    public Material BallSad { get; } = new("ballSad", Color.FromHex("#7FA2C4"));
    public Material BallShine { get; } = new("ballShine", Color.White);

    public Material Wheel { get; } = new("wheel", Color.FromHex("#2C3A52"));
    public Material Hub { get; } = new("hub", Color.FromHex("#51627E"));
    public Material HubGem { get; } = new("hubGem", Color.FromHex("#7DE2FC"));
    public Material Giver { get; } = new("giver", Color.FromHex("#FFB02E"));
    public Material Getter { get; } = new("getter", Color.FromHex("#2ED3B7"));
    public Material Switch { get; } = new("switch", Color.FromHex("#FFD23F"));
    public Material Pipe { get; } = new("pipe", Color.FromHex("#8FA3BF"));
    public Material Floor { get; } = new("floor", Color.FromHex("#1F2940"));

    /// <summary>
    /// Each pair ends in nearly its own starting colour at alpha 0, so a trail fades without
    /// darkening.
    /// </summary>
    public List<Gradient> Trails { get; } =
    [
        new(Color.FromHex("#7DE2FC"), new Color(0.49f, 0.89f, 0.99f, 0)),
        new(Color.FromHex("#FF9ECD"), new Color(1f, 0.62f, 0.8f, 0)),
        new(Color.FromHex("#B6F27C"), new Color(0.71f, 0.95f, 0.49f, 0)),
        new(Color.FromHex("#FFD166"), new Color(1f, 0.82f, 0.4f, 0)),
    ];

    /// <summary>
    /// Runs from SpecialOne's colour to SpecialTwo's at alpha 0; the values are repeated here, so
    /// change them together.
    /// </summary>
    public List<Gradient> SpecialTrails { get; } = [new(Color.FromHex("#FFC83D"), new Color(1f, 0.54f, 0.24f, 0))];
}
