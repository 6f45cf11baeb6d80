using System.Numerics;

namespace Spinworks.Desktop;

/// <summary>One unit mesh placed by a render-space matrix: a shape is one or more of these.</summary>
public readonly record struct ShapeCopy(UnitMesh Mesh, Matrix4x4 World);
