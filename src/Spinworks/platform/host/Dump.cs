/*
 * Writes one indented JSON object from a host's engine and returns it as a string. The scene
 * index, time and settings come first, then texts and buttons, both drawn from a single list of
 * visible widgets, and last the counts that a game object may supply.
 */
using System.Text;
using System.Text.Json;

namespace Spinworks.Platform;

/// <summary>A JSON snapshot of a running game: scene, time, stored keys, visible texts and buttons, counts.</summary>
public static class Dump
{
    public static string ToJson(GameHost host)
    {
        var engine = host.Engine;
        using var stream = new MemoryStream();
        // This inner block must close before the stream is read: disposing the writer flushes what
        // it still buffers.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("scene", engine.Scenes.ActiveSceneIndex);
            w.WriteNumber("time", Math.Round(engine.Clock.GameTimeSeconds, 3));
            w.WriteStartObject("settings");
            foreach (var (key, s) in engine.Store.Snapshot())
            {
                w.WriteStartObject(key);
                w.WriteString("type", s.Type == SettingType.Int ? "int" : "float");
                if (s.Type == SettingType.Int) w.WriteNumber("value", (int)s.Value);
                else w.WriteNumber("value", (float)s.Value);
                w.WriteEndObject();
            }
            w.WriteEndObject();

            var widgets = engine.Ui.VisibleWidgets();
            w.WriteStartObject("texts");
            // Shared by both loops below, so a path is written once: the first label there wins,
            // and a label beats an input field.
            var seen = new HashSet<string>();
            foreach (var label in widgets.OfType<Label>())
                if (seen.Add(label.gameObject.Path)) w.WriteString(label.gameObject.Path, label.text);
            foreach (var field in widgets.OfType<InputField>())
                if (seen.Add(field.gameObject.Path)) w.WriteString(field.gameObject.Path, field.DisplayText);
            w.WriteEndObject();

            w.WriteStartObject("buttons");
            foreach (var widget in widgets)
            {
                if (widget is not (Button or Toggle or Slider or InputField)) continue;
                w.WriteStartObject(widget.gameObject.Path);
                w.WriteBoolean("interactable", widget.IsInteractable);
                // Constant because the list holds visible widgets only; a hidden one is absent
                // rather than false.
                w.WriteBoolean("visible", true);
                var r = widget.Rect;
                w.WriteStartArray("rect");
                // Rounds to whole numbers with halves going to the even one, so 2.5 gives 2 and
                // 3.5 gives 4.
                w.WriteNumberValue(MathF.Round(r.X));
                w.WriteNumberValue(MathF.Round(r.Y));
                w.WriteNumberValue(MathF.Round(r.Width));
                w.WriteNumberValue(MathF.Round(r.Height));
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndObject();

            w.WriteStartObject("counts");
            // Without an IDumpCounts object, counts stays an empty object. An implementer writes
            // inside the open object, so it must add named properties and close whatever it opens.
            engine.FindObjectOfType<IDumpCounts>()?.WriteCounts(w);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
