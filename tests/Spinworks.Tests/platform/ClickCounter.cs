using System.Text.Json;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Counts presses of a button into a label and the store, and reports the count in a dump.</summary>
public sealed class ClickCounter : Component, IDumpCounts
{
    public Button? button;
    public Label? label;
    public int clicks;

    public override void Awake() => button!.onClick.Add(() =>
    {
        clicks++;
        label!.text = $"Clicks: {clicks}";
        Settings.SetInt("clicks", clicks);
    });

    public void WriteCounts(Utf8JsonWriter writer) => writer.WriteNumber("clicks", clicks);
}
