using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>Tutorial flags that outlive the tutorials themselves.</summary>
public static class TutorialManager
{
    /// <summary>Whether a wooden chest has delivered the guaranteed first skill; until then openings ask for it.</summary>
    public static bool firstChest
    {
        get => SaveSystem.LoadValue(SaveKeys.FirstChest, false);
        set => SaveSystem.SaveValue(SaveKeys.FirstChest, value);
    }
}
