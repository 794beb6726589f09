using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The health potion button: a potion restores 20 % of the castle's maximum health. Its start is the
/// run's start for both potions: every run begins with two of each, whatever was stored.
/// </summary>
public sealed class HealthPotion : PotionButton
{
    /// <summary>Potions of each kind a run starts with.</summary>
    public const int RunStartCount = 2;

    /// <summary>The button's object name.</summary>
    public const string ButtonName = "Health Potion";

    /// <summary>Builds the button inside <paramref name="frame"/> (the HUD's potion place) and puts the component on it.</summary>
    public static HealthPotion Attach(RectTransform frame) => PotionButtonLook.Attach<HealthPotion>(frame, ButtonName, "potion_health", Palette.Health);

    /// <summary>The click handler: drinks a potion, or plays the refill video in video mode.</summary>
    public void AddHealth() => Press();

    private protected override void OnPress() => AddHealth();

    private protected override void OnRunStart()
    {
        PlayerManager.SetHealthPotion(RunStartCount);
        PlayerManager.SetManaPotion(RunStartCount);
    }

    private protected override int ReadCount() => PlayerManager.GetHealthPotionCount();
    private protected override void RemovePotion()
    {
        PlayerManager.RemoveHealthPotion(1);
        GameEventManager.PotionDrunk(health: true);
    }
    private protected override void Refill() => PlayerManager.SetHealthPotion(RefillCount);
    private protected override void RaiseUpdate() => GameEventManager.UpdateHealthPotion();
    private protected override void OpenRewardPanel() => GameEventManager.OnHealthPotionPanel(true);
    private protected override string AdParameter => AnalyticsEvents.PotionHP;

    private protected override void Subscribe(bool on)
    {
        if (on) GameEventManager.UpdateHealthPotionEvent += PotionControl;
        else GameEventManager.UpdateHealthPotionEvent -= PotionControl;
    }

    private protected override bool Lacks(Player castle) => castle.currentHealth < castle.health;

    private protected override void Restore(Player castle) =>
        castle.CurrentHealth = castle.currentHealth + castle.health / 100f * RestorePercent;

    private protected override void PlayEffect(Player castle) => castle.HealParticle();

    private protected override void UpdateBar(Player castle) => castle.UpdateHealthBar(BarTime);
}
