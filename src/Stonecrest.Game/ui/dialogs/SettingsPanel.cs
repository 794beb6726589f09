namespace Varnhold.UI.Classes;

/// <summary>The menu's settings dialog: the music, sound and haptics switches and a button that closes it.</summary>
public sealed class SettingsPanel : SwitchPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SettingsPanel";
}
