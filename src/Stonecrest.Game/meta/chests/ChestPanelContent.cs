namespace Varnhold.UI.Classes;

/// <summary>One reward screen of a chest opening: a skill's cards or the bonus gold.</summary>
public sealed class ChestPanelContent
{
    /// <summary>The reward's title.</summary>
    public string name = "";

    /// <summary>The line under the title.</summary>
    public string description = "";

    /// <summary>Cards or gold given, shown as "x" and the count.</summary>
    public int count;

    /// <summary>The reward's picture.</summary>
    public string icon = "";
}
