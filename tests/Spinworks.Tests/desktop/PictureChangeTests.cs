/*
 * Checks that PictureChange tells a still scene from a changed one, so that a frame need not be
 * drawn twice. Each case changes one thing: a position, an object's visibility or a label's text.
 */
using System.Numerics;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class PictureChangeTests
{
    public static TheoryData<string> Changes => ["moved", "hidden", "text"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_picture_is_not_drawn_again_and_a_changed_one_is(string change)
    {
        using var f = new EngineFixture();
        var shape = f.Create("Shape");
        MeshRenderer.Add(shape, Shape.Sphere);
        var label = f.Create("Label").AddComponent(new Label { text = "10$" });
        f.Frames(2);
        var picture = new PictureChange();
        // The first question has no earlier picture to compare with, so the answer must be yes;
        // asking also sets what the next question compares against.
        Assert.True(picture.SinceLastDrawn(f.Engine));

        f.Frames(3);
        Assert.False(picture.SinceLastDrawn(f.Engine));

        switch (change)
        {
            case "moved": shape.transform.position = new Vector3(0, 0.5f, 0); break;
            case "hidden": shape.SetActive(false); break;
            default: label.text = "11$"; break;
        }
        f.Frames();
        Assert.True(picture.SinceLastDrawn(f.Engine));
        // Asking again without a frame in between must give no, since the change was already
        // reported.
        Assert.False(picture.SinceLastDrawn(f.Engine));
    }
}
