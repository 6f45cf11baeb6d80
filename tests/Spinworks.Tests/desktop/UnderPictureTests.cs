/*
 * Checks the two steps behind drawing a shape underneath the rest of the picture: ShapeHeights.Of,
 * which gives a shape's lowest and highest world height, and UnderPicture.Lowest, which picks the
 * shape or returns null. The heights are compared with real mesh vertices put through the object's
 * matrix, and for a pipe with numbers worked by hand. The choice is tested on a small field of a
 * floor with a disc above it, changed in one respect per case. Each test builds its own
 * EngineFixture and disposes it at the end.
 */
using System.Numerics;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using PColor = Spinworks.Platform.Color;

namespace Spinworks.Tests.Desktop;

public sealed class UnderPictureTests
{
    /// <summary>
    /// A shape, then its Euler angles about x, y and z. The box and the capsule also come unturned,
    /// where the height follows from the y scale alone.
    /// </summary>
    public static TheoryData<Shape, float, float, float> Poses => new()
    {
        { Shape.Box, 0, 0, 0 },
        { Shape.Box, 30, 45, 10 },
        { Shape.Sphere, 70, 0, 20 },
        { Shape.Cylinder, 90, 30, 0 },
        { Shape.Capsule, 0, 0, 0 },
        { Shape.Capsule, 40, 10, 75 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_shape_reaches_no_lower_or_higher_than_its_heights_say(Shape shape, float x, float y, float z)
    {
        using var f = new EngineFixture();
        var go = f.Create("Shape");
        go.transform.position = new Vector3(1, 2, 3);
        go.transform.localEulerAngles = new Vector3(x, y, z);
        // The three scales differ, so a turn changes which of them sets the height; with equal
        // scales a mix-up of axes could go unnoticed.
        go.transform.localScale = new Vector3(0.5f, 3f, 1.5f);
        var mesh = MeshRenderer.Add(go, shape);
        var unit = shape switch
        {
            Shape.Sphere => UnitMesh.Sphere(8, 10),
            Shape.Capsule => UnitMesh.Capsule(8, 10),
            Shape.Cylinder => UnitMesh.Cylinder(10),
            _ => UnitMesh.Box(),
        };

        var span = ShapeHeights.Of(mesh);
        // World heights of the mesh's own vertices, a second way to the answer that does not use
        // ShapeHeights.
        var ys = unit.Positions.Select(p => Vector3.Transform(p, go.transform.localToWorldMatrix).Y).ToList();
        // The vertices must lie within the span, give or take 1e-4 for float rounding. A span
        // wider than the mesh passes here; one that cuts a vertex off fails.
        Assert.InRange(ys.Min(), span.Bottom - 1e-4f, span.Top);
        Assert.InRange(ys.Max(), span.Bottom, span.Top + 1e-4f);
        // A box's corners are its furthest points: the heights are exact there, so they are not merely loose.
        if (shape == Shape.Box) Assert.Equal(span.Top - span.Bottom, ys.Max() - ys.Min(), 3);
    }

    [Fact]
    public void A_pipe_reaches_a_radius_past_its_lowest_and_highest_points()
    {
        using var f = new EngineFixture();
        var pipe = MeshRenderer.Add(f.Create("Pipe"), Shape.Tube);
        // The points' heights are 1, 0.5 and 4, so with a radius of 0.2 the span runs from 0.5 -
        // 0.2 = 0.3 to 4 + 0.2 = 4.2.
        pipe.tubePoints = [new(0, 1, 0), new(2, 0.5f, 1), new(3, 4, 0)];
        pipe.tubeRadius = 0.2f;
        Assert.Equal(new ShapeHeights.Span(0.3f, 4.2f), ShapeHeights.Of(pipe));
    }

    /// <summary>
    /// The case, then the name of the shape expected to go under, or null for none. The first case
    /// is the plain field; the others differ from it in one thing. The texts are compared again in
    /// the test body, so a case reworded here alone would silently run as the plain field.
    /// </summary>
    public static TheoryData<string, string?> Fields => new()
    {
        { "floor under all", "Floor" },
        { "a shape down to the floor's top", null },
        { "a see-through shape under the floor", null },
        { "eye below the floor's top", null },
        { "see-through floor", null },
        { "sparks at the floor", null },
        { "pipe on the floor", null },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Only_a_shape_that_everything_else_stands_clear_above_goes_under(string field, string? taken)
    {
        using var f = new EngineFixture();
        var floor = Add(f, "Floor", Shape.Box, new Vector3(0, -0.1f, 0), new Vector3(10, 0.1f, 10),
            field == "see-through floor" ? new PColor(0.2f, 0.2f, 0.3f, 0.5f) : new PColor(0.2f, 0.2f, 0.3f));
        var disc = Add(f, "Disc", Shape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(4, 0.1f, 4), new PColor(0.3f, 0.3f, 0.4f));
        var meshes = new List<MeshRenderer> { floor, disc };
        var particles = new List<ParticleEffect>();
        switch (field)
        {
            case "a shape down to the floor's top":
                meshes.Add(Add(f, "Ball", Shape.Sphere, new Vector3(2, 0.1f, 0), new Vector3(0.4f, 0.4f, 0.4f), PColor.White));
                break;
            case "a see-through shape under the floor":
                // The bubble goes in first and lies below the floor, yet neither it nor the floor
                // may be taken.
                meshes.Insert(0, Add(f, "Bubble", Shape.Sphere, new Vector3(2, -1f, 0), new Vector3(0.4f, 0.4f, 0.4f), new PColor(1, 1, 1, 0.5f)));
                break;
            case "sparks at the floor":
                var sparks = f.Create("Sparks");
                sparks.transform.position = new Vector3(1, 0.1f, 0);
                particles.Add(sparks.AddComponent(new ParticleEffect { radius = 0.3f }));
                break;
            case "pipe on the floor":
                var pipe = MeshRenderer.Add(f.Create("Pipe"), Shape.Tube, new Material("pipe", PColor.White));
                pipe.tubePoints = [new(0, 0.5f, 0), new(0, 0f, 3)];
                meshes.Add(pipe);
                break;
        }
        // At -0.5 the eye is below the floor's centre at -0.1; at 12 it is far above everything in
        // the field.
        float eyeHeight = field == "eye below the floor's top" ? -0.5f : 12f;
        var eye = new Vector3(0, eyeHeight, 8);
        var forward = Vector3.Normalize(-eye);
        var view = new CameraView(new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective), forward);

        // Lowest gives null when no shape qualifies, and the ?. carries that through to match an
        // expected null.
        Assert.Equal(taken, UnderPicture.Lowest(view, [.. meshes.Select(m => new KeptShape(m))], [], particles)?.Mesh.gameObject.name);
    }

    private static MeshRenderer Add(EngineFixture f, string name, Shape shape, Vector3 at, Vector3 scale, PColor color)
    {
        var go = f.Create(name);
        go.transform.position = at;
        go.transform.localScale = scale;
        return MeshRenderer.Add(go, shape, new Material(name, color));
    }
}
