/*
 * Compiles the GLSL program held in its two strings, looks up its uniforms and sends them values.
 * Load comes first, since the locations and the program handle come from it. After that SetFrame
 * sends what a whole frame shares, and SetSurface runs before each draw whose glow, rim or
 * lighting may differ. GL keeps a program's uniforms between draws, which is why SetSurface can
 * leave out values that have not changed.
 */
using System.Numerics;
using Raylib_cs;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// The one shader the field's models use: a directional light with a soft wrap, sky and ground
/// ambient, a little rim light against the background, optional glow and distance fog, or plain
/// unlit colour (outlines, markers). Its sources are kept here as strings.
/// </summary>
sealed class LitShader
{
    /// <summary>
    /// The attribute names, mvp, matModel, matNormal and the fragment stage's colDiffuse are
    /// raylib's default names, which it binds and fills itself; renaming one cuts that link.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With the wrap, a surface side-on to the light (dot 0) still gets 0.25, and light reaches
    /// zero only at a dot of -1/3. Fog depth runs along the view direction, not straight to the
    /// camera: with a range of 20 to 60, a depth of 30 mixes in a quarter of the fog. Glow is added
    /// before fog, so it fades with distance too.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 toCamera;
        uniform vec3 cameraPosition;
        uniform vec3 emission;
        uniform float rimStrength;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            // A batched part brings its colour per vertex (colDiffuse white); a part drawn alone the other way round.
            vec4 surface = colDiffuse * fragColor;
            vec3 base = surface.rgb;
            // Wrapped diffuse keeps the shaded side readable instead of black.
            float wrap = clamp(dot(n, toLight) * 0.75 + 0.25, 0.0, 1.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = base * (ambient + lightColor * wrap);
            float facing = clamp(dot(n, toCamera), 0.0, 1.0);
            lit += pow(1.0 - facing, 3.0) * rimStrength * (0.35 + 0.65 * base);
            vec3 color = mix(lit, base, unlit) + emission;
            if (fogRange.y > fogRange.x)
            {
                float d = dot(fragPosition - cameraPosition, -toCamera);
                color = mix(color, fogColor, clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0));
            }
            finalColor = vec4(color, surface.a);
        }
        """;

    Shader _shader;
    // The surface uniforms last sent, so a run of parts that share them sets them once.
    Vector3 _lastEmission;
    float _lastRim, _lastUnlit;
    /// <summary>
    /// False until the first SetSurface after a Load, so a new program gets all three values
    /// whatever the last ones were.
    /// </summary>
    bool _surfaceSet;
    int _toLight, _lightColor, _sky, _ground, _toCamera, _cameraPos, _emission, _rim, _unlit, _fogColor, _fogRange;

    public Shader Shader => _shader;

    public bool Valid { get; private set; }

    public void Load()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _surfaceSet = false;
        // When compiling fails raylib hands back its default shader, which passes its own validity
        // check, so the id is compared as well.
        Valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        _toLight = Raylib.GetShaderLocation(_shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _sky = Raylib.GetShaderLocation(_shader, "skyAmbient");
        _ground = Raylib.GetShaderLocation(_shader, "groundAmbient");
        _toCamera = Raylib.GetShaderLocation(_shader, "toCamera");
        _cameraPos = Raylib.GetShaderLocation(_shader, "cameraPosition");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _rim = Raylib.GetShaderLocation(_shader, "rimStrength");
        _unlit = Raylib.GetShaderLocation(_shader, "unlit");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
    }

    public void Unload()
    {
        // After a failed Load the handle is raylib's own default shader, which is not ours to
        // free.
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        _shader = default;
        Valid = false;
    }

    /// <summary>Sets what stays the same for the whole frame: light, ambient, camera and fog.</summary>
    public void SetFrame(in SceneLighting light, in ViewCamera camera)
    {
        // The light's direction is the way it travels, so it is negated to point at the light: (0,
        // -2, 0) gives (0, 1, 0). A zero direction would normalise to NaN, so it counts as light
        // from straight above.
        var toLight = light.Direction.LengthSquared() > 0 ? -Vector3.Normalize(light.Direction) : Vector3.UnitY;
        Set(_toLight, toLight);
        Set(_lightColor, Rgb(light.LightColor) * light.Intensity);
        Set(_sky, Rgb(light.SkyAmbient));
        Set(_ground, Rgb(light.GroundAmbient));
        // Neither this code nor the shader normalises it, so rim and fog depth rely on Forward
        // having unit length.
        Set(_toCamera, -camera.Forward);
        Set(_cameraPos, camera.Position);
        Set(_fogColor, Rgb(light.FogColor));
        // An end not beyond the start turns fog off in the shader.
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(light.FogStart, light.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets one part's glow, rim light and whether it is lit.</summary>
    public void SetSurface(Vector3 emission, float rim, bool unlit)
    {
        float u = unlit ? 1f : 0f;
        if (!_surfaceSet || emission != _lastEmission) Set(_emission, emission);
        if (!_surfaceSet || rim != _lastRim) Raylib.SetShaderValue(_shader, _rim, rim, ShaderUniformDataType.Float);
        if (!_surfaceSet || u != _lastUnlit) Raylib.SetShaderValue(_shader, _unlit, u, ShaderUniformDataType.Float);
        _lastEmission = emission;
        _lastRim = rim;
        _lastUnlit = u;
        _surfaceSet = true;
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Drops alpha; a part's opacity reaches the shader through its material and vertex colours.
    /// </summary>
    public static Vector3 Rgb(EColor c) => new(c.R, c.G, c.B);
}
