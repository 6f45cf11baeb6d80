using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The widgets' untextured shapes drawn with the corner-colour shader. raylib's default shader gives them the
/// same pixels, through a read of the white shapes texel that a software GL pays for on every pixel. Shapes in a
/// row share one switch; text goes back to the default shader.
/// </summary>
internal sealed class FlatShapes : IDisposable
{
    private readonly Shader _shader = LoadShaderFromMemory(CornerColourShader.VertexSource, CornerColourShader.FragmentSource);
    private bool _on;

    /// <summary>Untextured shapes follow.</summary>
    public void On()
    {
        if (_on || !IsShaderValid(_shader)) return;
        GlWork.Flush();
        BeginShaderMode(_shader);
        _on = true;
    }

    /// <summary>Something textured follows, or the pass ends.</summary>
    public void Off()
    {
        if (!_on) return;
        GlWork.Flush();
        EndShaderMode();
        _on = false;
    }

    public void Dispose()
    {
        if (IsShaderValid(_shader)) UnloadShader(_shader);
    }
}
