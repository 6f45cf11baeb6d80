namespace Spinworks.Desktop;

/// <summary>
/// The shader for shapes that carry their colour in their corners and nothing else: the pixels rlgl's default
/// shader gives them, without its texture read.
/// </summary>
internal static class CornerColourShader
{
    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
