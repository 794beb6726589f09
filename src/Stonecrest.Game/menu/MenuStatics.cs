namespace Varnhold.Utilitys;

/// <summary>The one reset of the menu's statics, called by every new game start.</summary>
public static class MenuStatics
{
    /// <summary>Empties the menu's registry entries and single instances.</summary>
    public static void ResetStatics()
    {
        ScriptReferences.Reset();
    }
}
