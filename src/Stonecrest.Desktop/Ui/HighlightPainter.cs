using System.Numerics;
using Raylib_cs;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Draws the tutorial fade with see-through holes in one pass: a small shader darkens every pixel
/// outside all holes (rounded rectangles and circles, with smooth edges, overlapping freely) and
/// adds a soft glow just outside their edges.
/// </summary>
sealed class HighlightPainter
{
    /// <summary>Holes drawn at once; the tutorials use one or two.</summary>
    public const int MaxHoles = 16;

    /// <summary>A hole in window pixels: its centre, half its size and its corner radius.</summary>
    public readonly record struct Hole(Vector2 Centre, Vector2 HalfSize, float Radius);

    // The texture coordinates carry window pixels, so distances are in pixels.
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 holes[16];
        uniform float radii[16];
        uniform int count;
        uniform vec4 glow;
        uniform float glowWidth;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        void main()
        {
            float d = 1e6;
            for (int i = 0; i < count; i++)
                d = min(d, roundedBox(fragTexCoord - holes[i].xy, holes[i].zw, radii[i]));
            float outside = smoothstep(-0.75, 0.75, d);
            float fade = fragColor.a * outside;
            float ring = count > 0 ? glow.a * outside * (1.0 - smoothstep(0.0, glowWidth, d)) : 0.0;
            float a = ring + fade * (1.0 - ring);
            vec3 rgb = a > 0.0 ? (glow.rgb * ring + fragColor.rgb * fade * (1.0 - ring)) / a : fragColor.rgb;
            finalColor = vec4(rgb, a);
        }
        """;

    readonly Vector4[] _rects = new Vector4[MaxHoles];
    readonly float[] _radii = new float[MaxHoles];
    Shader _shader;
    int _holesLoc, _radiiLoc, _countLoc, _glowLoc, _glowWidthLoc;
    bool _valid;

    public void Load()
    {
        _shader = Raylib.LoadShaderFromMemory(ScreenShader.PassThroughVertex, FragmentSource);
        _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _holesLoc = Raylib.GetShaderLocation(_shader, "holes");
        _radiiLoc = Raylib.GetShaderLocation(_shader, "radii");
        _countLoc = Raylib.GetShaderLocation(_shader, "count");
        _glowLoc = Raylib.GetShaderLocation(_shader, "glow");
        _glowWidthLoc = Raylib.GetShaderLocation(_shader, "glowWidth");
    }

    public void Unload()
    {
        if (_valid) Raylib.UnloadShader(_shader);
        _valid = false;
    }

    /// <summary>
    /// Covers the quad <paramref name="corners"/> (window pixels: bottom-left, top-left, top-right,
    /// bottom-right of the overlay) with the fade, leaving <paramref name="holes"/> open. False
    /// when the shader is not available, so the caller draws a plainer fade.
    /// </summary>
    public bool Draw(ReadOnlySpan<Vector2> corners, EColor fade, ReadOnlySpan<Hole> holes, EColor glow, float glowWidth)
    {
        if (!_valid) return false;
        int n = Math.Min(holes.Length, MaxHoles);
        for (int i = 0; i < n; i++)
        {
            var h = holes[i];
            _rects[i] = new Vector4(h.Centre, h.HalfSize.X, h.HalfSize.Y);
            _radii[i] = Math.Clamp(h.Radius, 0f, MathF.Min(h.HalfSize.X, h.HalfSize.Y));
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        if (n > 0)
        {
            Raylib.SetShaderValueV(_shader, _holesLoc, _rects, ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(_shader, _radiiLoc, _radii, ShaderUniformDataType.Float, n);
        }
        Raylib.SetShaderValue(_shader, _countLoc, n, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _glowLoc, new Vector4(glow.R, glow.G, glow.B, Math.Clamp(glow.A, 0f, 1f)), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _glowWidthLoc, MathF.Max(1f, glowWidth), ShaderUniformDataType.Float);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(fade.R, fade.G, fade.B, fade.A);
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(corners[i].X, corners[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        return true;
    }
}
