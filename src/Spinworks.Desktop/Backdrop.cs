using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The window's backdrop: a soft fall from lighter at the top, for some depth. It covers every pixel, so a
/// software GL pays for it in full: when both ends are opaque it is drawn without blending and without the
/// default shader's texture read, which give the same pixels.
/// </summary>
public sealed class Backdrop : IDisposable
{
    private readonly Shader _shader = LoadShaderFromMemory(CornerColourShader.VertexSource, CornerColourShader.FragmentSource);

    public void Draw(Color background, int width, int height)
    {
        Color top = background.Shade(0.07f), bottom = background.Shade(-0.25f);
        bool plain = IsShaderValid(_shader) && top.A == 255 && bottom.A == 255;
        if (!plain)
        {
            DrawRectangleGradientV(0, 0, width, height, top, bottom);
            return;
        }
        BeginShaderMode(_shader);
        Rlgl.DisableColorBlend();
        DrawRectangleGradientV(0, 0, width, height, top, bottom);
        GlWork.Flush();
        Rlgl.EnableColorBlend();
        EndShaderMode();
    }

    public void Dispose()
    {
        if (IsShaderValid(_shader)) UnloadShader(_shader);
    }
}
