using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// Draws many copies of the unit meshes, lit: each mesh is uploaded to the GL once, and a frame sends only
/// each copy's matrix and colour, one draw per mesh. Software GL pays for every call and every vertex the CPU
/// hands over; this hands over neither per vertex.
/// </summary>
public sealed unsafe class MeshInstances : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceModel;
        in vec3 instanceNormalX;
        in vec3 instanceNormalY;
        in vec3 instanceNormalZ;
        in vec4 instanceColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        // One colour per copy: a software GL would otherwise interpolate it for every pixel.
        flat out vec4 fragColor;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(instanceNormalX, instanceNormalY, instanceNormalZ) * vertexNormal;
            fragColor = instanceColor;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = "#version 330\n" + LitShader.Lighting + "\n" + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = lit(fragColor, normalize(fragNormal), fragPosition);
        }
        """;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly Shader _shader;
    private readonly int _mvp, _light, _view, _position, _normal, _model, _normalX, _normalY, _normalZ, _color;
    private readonly Dictionary<(UnitMesh, bool), Group> _groups = [];
    private readonly List<Group> _used = [];

    private static readonly Comparison<Group> InMeshOrder = static (a, b) =>
    {
        int byMesh = Comparer<(string, int, int)>.Default.Compare(a.Mesh.Key, b.Mesh.Key);
        return byMesh != 0 ? byMesh : a.Mirrored.CompareTo(b.Mirrored);
    };

    public MeshInstances()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _mvp = GetShaderLocation(_shader, "mvp");
        _light = GetShaderLocation(_shader, "lightDirection");
        _view = GetShaderLocation(_shader, "viewPosition");
        _position = GetShaderLocationAttrib(_shader, "vertexPosition");
        _normal = GetShaderLocationAttrib(_shader, "vertexNormal");
        _model = GetShaderLocationAttrib(_shader, "instanceModel");
        _normalX = GetShaderLocationAttrib(_shader, "instanceNormalX");
        _normalY = GetShaderLocationAttrib(_shader, "instanceNormalY");
        _normalZ = GetShaderLocationAttrib(_shader, "instanceNormalZ");
        _color = GetShaderLocationAttrib(_shader, "instanceColor");
        IsValid = IsShaderValid(_shader) && Math.Min(Math.Min(_position, _normal), Math.Min(_model, Math.Min(_color, Math.Min(_normalX, Math.Min(_normalY, _normalZ))))) >= 0;
    }

    /// <summary>False on a GL that cannot build the shader; the painter then sends vertices itself.</summary>
    public bool IsValid { get; }

    /// <summary>
    /// Works out a copy of <paramref name="mesh"/> at <paramref name="world"/> (render space) for <see cref="Add"/>:
    /// false for a matrix that flattens it to nothing.
    /// </summary>
    public bool TryPrepare(UnitMesh mesh, Matrix4x4 world, RColor color, out Prepared copy)
    {
        copy = default;
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        // A mirroring matrix turns triangles inside out; such copies use the mesh with its corners swapped.
        bool mirrored = world.GetDeterminant() < 0;
        if (!_groups.TryGetValue((mesh, mirrored), out var group))
        {
            group = new Group(this, mesh, mirrored);
            _groups.Add((mesh, mirrored), group);
        }
        copy = new Prepared(group, new Instance(world, Matrix4x4.Transpose(inverse), color));
        return true;
    }

    /// <summary>Adds a prepared copy to the next <see cref="Draw"/>.</summary>
    public void Add(in Prepared copy)
    {
        var group = copy.Group;
        if (group.Count == 0) _used.Add(group);
        group.Add(copy.Instance);
    }

    /// <summary>Draws every copy added since the last call; call between BeginMode3D and EndMode3D.</summary>
    public void Draw(Vector3 towardLight, Vector3 eye)
    {
        if (_used.Count == 0) return;
        // What rlgl has queued goes first, so the order of drawing stays as it was asked for.
        GlWork.Flush();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        SetShaderValue(_shader, _light, Vector3.Normalize(towardLight), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _view, eye, ShaderUniformDataType.Vec3);
        // The copies are opaque and cover what is behind them; blending them would change nothing but the cost.
        Rlgl.DisableColorBlend();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, mvp);
        // In the same order whichever copies came first: where two shapes meet at the same depth, the one drawn
        // first shows, and a part of the window redrawn with fewer shapes must come out as the whole frame did.
        _used.Sort(InMeshOrder);
        foreach (var group in _used) group.Draw();
        _used.Clear();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        foreach (var group in _groups.Values) group.Dispose();
        UnloadShader(_shader);
    }

    /// <summary>A copy worked out once, to be added frame after frame while its shape stands still.</summary>
    public readonly struct Prepared
    {
        internal Prepared(Group group, Instance instance)
        {
            Group = group;
            Instance = instance;
        }

        internal Group Group { get; }
        internal Instance Instance { get; }
    }

    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct Instance(Matrix4x4 model, Matrix4x4 normal, RColor color)
    {
        public const int Size = 16 * 4 + 9 * 4 + 4;
        // GLSL reads each four floats as a column: System.Numerics' rows, which is the same transform.
        public readonly Matrix4x4 Model = model;
        private readonly Vector3 _normalX = new(normal.M11, normal.M12, normal.M13);
        private readonly Vector3 _normalY = new(normal.M21, normal.M22, normal.M23);
        private readonly Vector3 _normalZ = new(normal.M31, normal.M32, normal.M33);
        public readonly RColor Color = color;
    }

    /// <summary>One uploaded mesh and the copies of it this frame.</summary>
    internal sealed class Group : IDisposable
    {
        private readonly MeshInstances _owner;
        private readonly int _indexCount;
        private readonly uint _vertexArray;
        private readonly uint _vertices;
        private readonly uint _indices;
        private uint _instanceBuffer;
        private int _capacity;
        private Instance[] _instances = new Instance[16];

        public Group(MeshInstances owner, UnitMesh mesh, bool mirrored)
        {
            _owner = owner;
            Mesh = mesh;
            Mirrored = mirrored;
            // Corners that share position and normal are one vertex: a software GL shades each vertex once.
            var indexOf = new Dictionary<(Vector3, Vector3), ushort>();
            var data = new List<float>();
            var indices = new ushort[mesh.Positions.Length];
            for (int i = 0; i < indices.Length; i++)
            {
                // Mirrored: the second and third corner of each triangle change places.
                int k = !mirrored ? i : (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };
                var key = (mesh.Positions[k], mesh.Normals[k]);
                if (!indexOf.TryGetValue(key, out ushort index))
                {
                    index = (ushort)indexOf.Count;
                    indexOf.Add(key, index);
                    data.AddRange([key.Item1.X, key.Item1.Y, key.Item1.Z, key.Item2.X, key.Item2.Y, key.Item2.Z]);
                }
                indices[i] = index;
            }
            _indexCount = indices.Length;
            var vertexData = data.ToArray();
            _vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vertexArray);
            fixed (float* d = vertexData) _vertices = Rlgl.LoadVertexBuffer(d, vertexData.Length * sizeof(float), false);
            fixed (ushort* d = indices) _indices = Rlgl.LoadVertexBufferElement(d, indices.Length * sizeof(ushort), false);
            Attribute(owner._position, 3, GlFloat, false, 6 * sizeof(float), 0, divisor: 0);
            Attribute(owner._normal, 3, GlFloat, false, 6 * sizeof(float), 3 * sizeof(float), divisor: 0);
            Rlgl.DisableVertexArray();
        }

        public int Count { get; private set; }

        public UnitMesh Mesh { get; }

        public bool Mirrored { get; }

        public void Add(in Instance instance)
        {
            // A copy that matches the one before it in place and colour would cover the same pixels with the
            // same ones: balls waiting at the head of the pipe stand one inside another by the hundred, and come
            // one after another (a set of all the copies drawn caught a thousandth more, for more than it saved).
            if (Count > 0 && SamePlace(_instances[Count - 1], instance)) return;
            if (Count == _instances.Length) Array.Resize(ref _instances, Count * 2);
            _instances[Count++] = instance;
        }

        private static bool SamePlace(in Instance a, in Instance b) =>
            a.Model.Equals(b.Model) && a.Color.R == b.Color.R && a.Color.G == b.Color.G && a.Color.B == b.Color.B && a.Color.A == b.Color.A;

        public void Draw()
        {
            long start = Stopwatch.GetTimestamp();
            Rlgl.EnableVertexArray(_vertexArray);
            if (Count > _capacity) GrowBuffer();
            fixed (Instance* d = _instances) Rlgl.UpdateVertexBuffer(_instanceBuffer, d, Count * Instance.Size, 0);
            Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, Count);
            GlWork.End(start);
            Count = 0;
        }

        // The copies' buffer, made anew (and bound to the mesh's attributes) when a frame has more than it holds.
        private void GrowBuffer()
        {
            if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
            _capacity = Math.Max(Count, _capacity * 2);
            _instanceBuffer = Rlgl.LoadVertexBuffer(null, _capacity * Instance.Size, true);
            var o = _owner;
            for (int c = 0; c < 4; c++) Attribute(o._model + c, 4, GlFloat, false, Instance.Size, c * 16, divisor: 1);
            Attribute(o._normalX, 3, GlFloat, false, Instance.Size, 64, divisor: 1);
            Attribute(o._normalY, 3, GlFloat, false, Instance.Size, 76, divisor: 1);
            Attribute(o._normalZ, 3, GlFloat, false, Instance.Size, 88, divisor: 1);
            Attribute(o._color, 4, GlUnsignedByte, true, Instance.Size, 100, divisor: 1);
        }

        private static void Attribute(int location, int size, int type, bool normalized, int stride, int offset, int divisor)
        {
            Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
            Rlgl.EnableVertexAttribute((uint)location);
            Rlgl.SetVertexAttributeDivisor((uint)location, divisor);
        }

        public void Dispose()
        {
            if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
            Rlgl.UnloadVertexBuffer(_vertices);
            Rlgl.UnloadVertexBuffer(_indices);
            Rlgl.UnloadVertexArray(_vertexArray);
        }
    }
}
