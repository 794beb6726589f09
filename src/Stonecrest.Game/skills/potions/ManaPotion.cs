using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The mana potion button: a potion restores 20 % of the castle's maximum mana. It refreshes whenever
/// the mana bar moves or a skill is used, so it re-checks often.
/// </summary>
public sealed class ManaPotion : PotionButton
{
    /// <summary>The button's object name.</summary>
    public const string ButtonName = "Mana Potion";

    /// <summary>Builds the button inside <paramref name="frame"/> (the HUD's potion place) and puts the component on it.</summary>
    public static ManaPotion Attach(RectTransform frame) => PotionButtonLook.Attach<ManaPotion>(frame, ButtonName, "potion_mana", Palette.Mana);

    /// <summary>The click handler: drinks a potion, or plays the refill video in video mode.</summary>
    public void AddMana() => Press();

    private protected override void OnPress() => AddMana();

    private protected override bool KeepsInteractableWithoutVideo => true;

    private protected override int ReadCount() => PlayerManager.GetManaPotionCount();
    private protected override void RemovePotion()
    {
        PlayerManager.RemoveManaPotion(1);
        GameEventManager.PotionDrunk(health: false);
    }
    private protected override void Refill() => PlayerManager.SetManaPotion(RefillCount);
    private protected override void RaiseUpdate() => GameEventManager.UpdateManaPotion();
    private protected override void OpenRewardPanel() => GameEventManager.OnManaPotionPanel(true);
    private protected override string AdParameter => AnalyticsEvents.PotionMana;

    private protected override void Subscribe(bool on)
    {
        if (on) GameEventManager.UpdateManaPotionEvent += PotionControl;
        else GameEventManager.UpdateManaPotionEvent -= PotionControl;
    }

    private protected override bool Lacks(Player castle) => castle.currentMana < castle.mana;

    private protected override void Restore(Player castle) =>
        castle.CurrentMana = castle.currentMana + castle.mana / 100f * RestorePercent;

    private protected override void PlayEffect(Player castle) => castle.ManaParticle();

    private protected override void UpdateBar(Player castle) => castle.UpdateManaBar(BarTime);
}
