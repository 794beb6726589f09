namespace Stonecrest.Engine.UI;

/// <summary>
/// Fades and gates a whole UI subtree: <see cref="Alpha"/> multiplies the alpha of every graphic
/// below, <see cref="Interactable"/> false makes the buttons below unclickable (they still catch the
/// pointer), <see cref="BlocksRaycasts"/> false lets the pointer pass through to what lies beneath.
/// A group with <see cref="IgnoreParentGroups"/> does not inherit the groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            GameObject?.World.CanvasGroupsChanged();
        }
    }

    bool _blocksRaycasts = true, _ignoreParentGroups;

    public bool BlocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; GameObject?.World.UiChanged(); } }
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; GameObject?.World.UiChanged(); GameObject?.World.CanvasGroupsChanged(); } }

    /// <summary>The alpha that groups at and above <paramref name="t"/> apply.</summary>
    public static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = EnabledAt(p);
            if (g is null) continue;
            a *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>False when a group at or above <paramref name="t"/> switches interaction off.</summary>
    public static bool InteractableAt(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = EnabledAt(p);
            if (g is null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>False when a group at or above <paramref name="t"/> lets the pointer through.</summary>
    public static bool BlocksRaycastsAt(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = EnabledAt(p);
            if (g is null) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    static CanvasGroup? EnabledAt(Transform t)
    {
        var g = t.GameObject.GetComponent<CanvasGroup>();
        return g is not null && g.Enabled ? g : null;
    }
}
