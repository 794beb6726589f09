using Stonecrest.Engine;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The row of active-skill slots above the collection. Rebuilt with the page: one empty-slot item per
/// free slot and, while fewer than four slots are owned, the buy-slot item last; the page then moves the
/// equipped skills' items to the front of the row.
/// </summary>
public sealed class ActiveSkillsController : Component
{
    /// <summary>The empty-slot item's template.</summary>
    public Template _emptyPrefab = null!;

    /// <summary>The buy-slot item's template.</summary>
    public Template _buySlotPrefab = null!;

    /// <summary>Empties the row, then adds one empty slot per free slot and the buy-slot item while a slot can still be bought.</summary>
    public void RefreshActiveContents()
    {
        SkillsPage.ClearChildren(Transform);
        var profile = PlayerManager.Instance;
        if (profile is null) return;
        int free = profile.GetActiveEmptySlotNumber();
        for (int i = 0; i < free; i++) EngineObject.Instantiate(_emptyPrefab, Transform);
        if (profile.GetActiveSkillSlotNumber() < PlayerManager.MaxActiveSkillSlots)
            EngineObject.Instantiate(_buySlotPrefab, Transform);
    }
}
