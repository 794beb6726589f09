/*
 * Holds dialog labels read from JSON and checks them in two stages: deserialization fails when a
 * required key is absent, and Validate then passes each loaded text to the shared error collector.
 */
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>The labels of the settings dialog's rows beyond the sound switches (content/texts.json, "settings").</summary>
public sealed class SettingsTexts : IValidatable
{
    /// <summary>
    /// The empty initial value only satisfies the non-nullable type; it is no fallback label, since
    /// JsonRequired rejects a file without the key.
    /// </summary>
    [JsonRequired] public string music = "";
    [JsonRequired] public string sound = "";
    [JsonRequired] public string fullscreen = "";
    [JsonRequired] public string windowSize = "";
    [JsonRequired] public string damageNumbers = "";
    [JsonRequired] public string screenShake = "";
    [JsonRequired] public string pauseInBackground = "";
    [JsonRequired] public string smoothEdges = "";

    /// <summary>Under the smooth-edges switch: the window takes the change when it next opens.</summary>
    [JsonRequired] public string smoothEdgesNote = "";

    [JsonRequired] public string quit = "";

    /// <summary>
    /// NotEmpty's results are ignored, so one blank label does not skip the checks after it; a new
    /// label needs its own line here.
    /// </summary>
    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(music), music);
        errors.NotEmpty(nameof(sound), sound);
        errors.NotEmpty(nameof(fullscreen), fullscreen);
        errors.NotEmpty(nameof(windowSize), windowSize);
        errors.NotEmpty(nameof(damageNumbers), damageNumbers);
        errors.NotEmpty(nameof(screenShake), screenShake);
        errors.NotEmpty(nameof(pauseInBackground), pauseInBackground);
        errors.NotEmpty(nameof(smoothEdges), smoothEdges);
        errors.NotEmpty(nameof(smoothEdgesNote), smoothEdgesNote);
        errors.NotEmpty(nameof(quit), quit);
    }
}
