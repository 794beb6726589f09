using Stonecrest.Engine;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// Debugging keys, live only in a developer start: Q adds 1000 gold, W 1000 gems, C opens a wooden
/// chest, V a unique one. Only the first of these keys pressed in a frame acts.
/// </summary>
public class Hotkeys : Component
{
    /// <summary>What Q and W add.</summary>
    public const int Amount = 1000;

    protected override void Update()
    {
        if (!GameApp.Dev) return;
        if (Input.GetKeyDown(Key.Q)) PlayerManager.Gold += Amount;
        else if (Input.GetKeyDown(Key.W)) PlayerManager.Gem += Amount;
        else if (Input.GetKeyDown(Key.C)) GameEventManager.OnChestPanel(ChestType.wooden, SkillName.skill_null);
        else if (Input.GetKeyDown(Key.V)) GameEventManager.OnChestPanel(ChestType.unique, SkillName.skill_null);
    }
}
