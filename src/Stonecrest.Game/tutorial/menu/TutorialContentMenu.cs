using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>The base of the menu tour's panel: its optional animator and button, and how it ends.</summary>
public abstract class TutorialContentMenu : Component
{
    /// <summary>The trigger fired on the panel's animator by <see cref="AnimContinues"/>.</summary>
    public const string ContinueTrigger = "Continue";

    /// <summary>Optional animator of the panel's pictures.</summary>
    public Animator? _animator;

    /// <summary>The panel's button, if it has one.</summary>
    public Button? _button;

    /// <summary>The panel's button.</summary>
    public Button? GetButton => _button;

    /// <summary>Fires "Continue" on the animator, if there is one.</summary>
    public virtual void AnimContinues()
    {
        if (_animator != null) _animator.SetTrigger(ContinueTrigger);
    }

    /// <summary>Makes the panel inactive and tells the tour controller it is done.</summary>
    public virtual void TutorialEnds()
    {
        GameObject.SetActive(false);
        TutorialMenuController.Instance?.IndexCompleted();
    }
}
