using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// Potions owned. Every change tells the potion buttons (and, for mana, the skill buttons) to re-check.
public sealed partial class PlayerManager
{
    /// <summary>Health potions owned; a fresh profile has 3.</summary>
    public static int GetHealthPotionCount() => CheckedReads.Count(SaveKeys.HealthPotion, SaveKeys.HealthPotionDefault);

    /// <summary>Mana potions owned; a fresh profile has 3.</summary>
    public static int GetManaPotionCount() => CheckedReads.Count(SaveKeys.ManaPotion, SaveKeys.ManaPotionDefault);

    /// <summary>Adds <paramref name="count"/> health potions.</summary>
    public static void AddHealthPotion(int count) => SetHealthPotion(GetHealthPotionCount() + count);

    /// <summary>Adds <paramref name="count"/> mana potions.</summary>
    public static void AddManaPotion(int count) => SetManaPotion(GetManaPotionCount() + count);

    /// <summary>Sets the count of health potions owned.</summary>
    public static void SetHealthPotion(int count)
    {
        SaveSystem.SaveValue(SaveKeys.HealthPotion, count);
        GameEventManager.UpdateHealthPotion();
    }

    /// <summary>Sets the count of mana potions owned.</summary>
    public static void SetManaPotion(int count)
    {
        SaveSystem.SaveValue(SaveKeys.ManaPotion, count);
        GameEventManager.UpdateManaPotion();
    }

    /// <summary>Takes <paramref name="count"/> health potions away; the count never goes below 0.</summary>
    public static void RemoveHealthPotion(int count) => SetHealthPotion(Math.Max(0, GetHealthPotionCount() - count));

    /// <summary>Takes <paramref name="count"/> mana potions away; the count never goes below 0.</summary>
    public static void RemoveManaPotion(int count) => SetManaPotion(Math.Max(0, GetManaPotionCount() - count));
}
