/*
 * Shades a window rectangle by drawing one quad whose opacity the fragment shader works out per
 * pixel from the distance to a centre point. Load compiles the shader and looks up its uniforms,
 * Draw uses them, and Unload frees the shader. The three share a validity flag, so Draw does
 * nothing before Load, after Unload or when compiling failed.
 */
using System.Numerics;
using Raylib_cs;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

/// <summary>The full-screen vignette: a radial fade from a clear centre to the colour at the edges, drawn by a small shader.</summary>
sealed class VignettePainter
{
    // The clear disc shrinks as the intensity grows; smoothness widens the fall-off.
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec2 centre;
        uniform float intensity;
        uniform float smoothness;
        out vec4 finalColor;
        void main()
        {
            // 0 at the centre, 1 at the middle of each edge: the fade follows the screen's shape.
            float d = length((fragTexCoord - centre) * 2.0);
            float inner = 1.4 - intensity * 1.1;
            float a = smoothstep(inner, inner + 0.1 + smoothness * 0.9, d) * intensity;
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;

    Shader _shader;
    int _centre, _intensity, _smoothness;
    bool _valid;

    public void Load()
    {
        _shader = Raylib.LoadShaderFromMemory(ScreenShader.PassThroughVertex, FragmentSource);
        // On a failed compile raylib can hand back its default shader, which would paint the whole
        // area in flat colour, so that id counts as a failure too.
        _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _centre = Raylib.GetShaderLocation(_shader, "centre");
        _intensity = Raylib.GetShaderLocation(_shader, "intensity");
        _smoothness = Raylib.GetShaderLocation(_shader, "smoothness");
    }

    public void Unload()
    {
        if (_valid) Raylib.UnloadShader(_shader);
        _valid = false;
    }

    /// <summary>Covers <paramref name="area"/> (window pixels) with the vignette; <paramref name="centre"/> is in 0..1 with y up.</summary>
    public void Draw(GameViewport area, EColor color, float intensity, float smoothness, Vector2 centre)
    {
        if (!_valid || intensity <= 0f || color.A <= 0f) return;
        // Flushes shapes already queued, so they are drawn beneath the vignette and with their own
        // shader.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _centre, centre, ShaderUniformDataType.Vec2);
        // At intensity 0.5 and smoothness 0.2 the fade starts at distance 0.85 and ends at 1.13,
        // where opacity peaks at half the colour's alpha.
        Raylib.SetShaderValue(_shader, _intensity, Math.Clamp(intensity, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _smoothness, Math.Clamp(smoothness, 0.01f, 1f), ShaderUniformDataType.Float);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        float x0 = area.X, y0 = area.Y, x1 = area.X + area.Width, y1 = area.Y + area.Height;
        // V is 1 at the window's top edge and 0 at the bottom, which makes the centre's y run up
        // although window pixels run down.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }
}
