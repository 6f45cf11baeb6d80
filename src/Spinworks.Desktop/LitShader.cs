using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// A directional light with a soft sky fill and a broad sheen, for rlgl's immediate-mode batch. Our shapes send
/// smooth normals; raylib's own shapes send none, and their faces' normals come from the screen-space
/// derivatives of the world positions rlgl keeps in its batch.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light both shaders share: base colour, normal, position and eye in render space.</summary>
    internal const string Lighting = """
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        vec4 lit(vec4 base, vec3 n, vec3 position)
        {
            vec3 eye = viewPosition - position;
            float eyeDistance = length(eye);
            vec3 toEye = eye / eyeDistance;
            float diffuse = max(dot(n, lightDirection), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            // The 24th power by squaring: a software GL spends far longer on pow's logarithm and exponential.
            float h = max(dot(n, normalize(lightDirection + toEye)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4;
            float shine = h8 * h8 * h8 * 0.3;
            // Farther surfaces fall a little darker, so a flat top still reads as lying in depth.
            float depthCue = 1.0 - 0.28 * clamp((eyeDistance - 6.0) / 18.0, 0.0, 1.0);
            vec3 c = (base.rgb * (0.30 + 0.18 * sky + 0.62 * diffuse) + vec3(shine)) * depthCue;
            return vec4(min(c, vec3(1.0)), base.a);
        }
        """;

    private const string FragmentSource = "#version 330\n" + Lighting + "\n" + """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            // Shapes that sent no normal get their face's, from the position's screen-space derivatives.
            vec3 n = length(fragNormal) > 0.5 ? normalize(fragNormal) : normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            // A derived normal has no fixed side; the face we see points at us.
            if (length(fragNormal) <= 0.5 && dot(n, viewPosition - fragPosition) < 0.0) n = -n;
            finalColor = lit(texture(texture0, fragTexCoord) * colDiffuse * fragColor, n, fragPosition);
        }
        """;

    private readonly Shader _shader;
    private readonly int _lightLocation;
    private readonly int _viewLocation;

    public LitShader()
    {
        _shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        IsValid = IsShaderValid(_shader);
        _lightLocation = GetShaderLocation(_shader, "lightDirection");
        _viewLocation = GetShaderLocation(_shader, "viewPosition");
    }

    /// <summary>False on a GL too old for the shader; shapes are then drawn flat.</summary>
    public bool IsValid { get; }

    /// <summary>Starts lit drawing; <paramref name="towardLight"/> and <paramref name="eye"/> are in render space.</summary>
    public void Begin(Vector3 towardLight, Vector3 eye)
    {
        if (!IsValid) return;
        SetShaderValue(_shader, _lightLocation, Vector3.Normalize(towardLight), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _viewLocation, eye, ShaderUniformDataType.Vec3);
        BeginShaderMode(_shader);
    }

    public void End()
    {
        if (IsValid) EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid) UnloadShader(_shader);
    }
}
