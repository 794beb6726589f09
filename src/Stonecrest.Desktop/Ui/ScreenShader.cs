namespace Stonecrest.Desktop;

/// <summary>What the screen-space painters' shaders share.</summary>
static class ScreenShader
{
    /// <summary>
    /// The vertex stage of a full-screen quad: it passes the texture coordinates (which the painters fill
    /// with their own values, such as window pixels) and the colour through to the fragment stage.
    /// </summary>
    public const string PassThroughVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
