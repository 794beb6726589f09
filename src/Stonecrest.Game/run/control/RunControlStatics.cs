using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>The statics of the castle, run control and loot, back to empty for a new game start.</summary>
public static class RunControlStatics
{
    public static void ResetStatics()
    {
        ScriptReferences.Reset();
        GameController.ResetStatics();
        GameManager.ResetStatics();
        GoldSpawner.ResetStatics();
    }
}
