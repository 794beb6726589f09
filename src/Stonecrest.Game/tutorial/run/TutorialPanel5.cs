using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The level-up choices: half a second after a level-up panel opens, its list stops scrolling and the
/// fade points at the first card; pressing it (which buys it) moves the hole and the text to the second
/// card, and pressing that ends the step. A card the castle cannot pay for is passed over, so the
/// player is never left facing a card that cannot be pressed. No skip, no slow motion.
/// </summary>
public sealed class TutorialPanel5 : TutorialContent
{
    /// <summary>Real seconds between the panel's opening and the step.</summary>
    public const float Delay = 0.5f;

    /// <summary>Space round a highlighted card, in reference pixels.</summary>
    public const float HolePadding = 14f;

    /// <summary>Holes prepared in the scene, switched on with the fade (the cards' holes are made at run time).</summary>
    public List<HighlightHole> highLightObjects = new();

    /// <summary>The open level-up panel, found by its tag.</summary>
    public GameObject? nextLevelParent;

    /// <summary>The explanation of the first pick.</summary>
    public GameObject? text1;

    /// <summary>The explanation of the second pick.</summary>
    public GameObject? text2;

    /// <summary>The pointer that shows which card to press.</summary>
    public PointingHand? hand;

    HighlightOverlay? _overlay;
    ScrollRect? _scroll;
    Button? _waitingOn;
    RectTransform? _waitingCard;
    int _card;
    bool _armed, _pending;

    /// <summary>The card button the step waits for, or null.</summary>
    public Button? WaitingOn => _waitingOn;

    /// <summary>True between a level-up panel's opening and the step's start on it.</summary>
    public bool Pending => _pending;

    /// <summary>0 before the step fires, then 1 while it waits for the first card and 2 for the second.</summary>
    public int CardStep => _armed ? _card + 1 : 0;

    protected override bool FadeStepsAsideForPanels => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        _armed = false;
        _pending = false;
        _card = 0;
        nextLevelParent = null;
        if (text1 != null) text1.SetActive(false);
        if (text2 != null) text2.SetActive(false);
        GameEventManager.OnNextLevelPanelEvent += NextLevelPanel;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnNextLevelPanelEvent -= NextLevelPanel;
        StopWaiting();
        if (_scroll != null) _scroll.Vertical = true;
    }

    void NextLevelPanel(bool value)
    {
        if (!value || _armed || _pending) return;
        _pending = true;
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return new WaitForSecondsRealtime(Delay);
        _pending = false;
        nextLevelParent = GameObject.FindWithTag(Varnhold.UI.Classes.NextLevelPanel.SceneTag);
        var panel = nextLevelParent?.GetComponent<NextLevelPanel>();
        if (panel == null || panel.IsClosing)
        {
            nextLevelParent = null;
            yield break;
        }
        _overlay = tutorialFade?.GetComponent<HighlightOverlay>();
        _scroll = panel.ContentParent().GameObject.GetComponentInParent<ScrollRect>();
        if (_scroll != null)
        {
            _scroll.Vertical = false;
            _scroll.StopMovement();
        }
        foreach (var hole in highLightObjects) hole.Enabled = true;
        ShowFade();
        _armed = true;
        _card = 0;
        if (text1 != null) text1.SetActive(true);
        WaitOn(0);
    }

    protected override void Update()
    {
        base.Update();
        if (!_armed) return;
        // The panel went (the continue button cannot be reached through the fade, but the run may end); a closed
        // panel and its rows are put away for the next level-up, not destroyed.
        if (nextLevelParent == null || !nextLevelParent.ActiveInHierarchy || _waitingCard == null
            || !_waitingCard.GameObject.ActiveInHierarchy)
        {
            Finish();
            return;
        }
        if (_waitingOn != null && !_waitingOn.IsInteractable()) Pressed();
    }

    void WaitOn(int index)
    {
        StopWaiting();
        var cards = nextLevelParent!.GetComponent<NextLevelPanel>()!.ContentParent();
        if (index >= cards.ChildCount || cards.GetChild(index).GameObject.GetComponent<NextLevelPanelContent>() is not { } card)
        {
            Finish();
            return;
        }
        _card = index;
        _waitingCard = card.RectTransform;
        _waitingOn = card.Btn;
        _waitingOn.OnClick.AddListener(Pressed);
        _overlay?.AddHole(_waitingCard!, HolePadding);
        if (hand != null)
        {
            // From above: below the button would sit the next card's price.
            hand.above = true;
            hand.PointAt(_waitingOn.RectTransform);
        }
    }

    void StopWaiting()
    {
        if (_waitingOn != null) _waitingOn.OnClick.RemoveListener(Pressed);
        if (_waitingCard != null && _overlay != null) _overlay.RemoveHole(_waitingCard);
        _waitingOn = null;
        _waitingCard = null;
        if (hand == null) return;
        hand.PointAt(null);
        hand.above = false;
    }

    void Pressed()
    {
        if (_card == 0)
        {
            if (text1 != null) text1.SetActive(false);
            if (text2 != null) text2.SetActive(true);
            WaitOn(1);
            return;
        }
        Finish();
    }

    void Finish()
    {
        StopWaiting();
        if (_scroll != null) _scroll.Vertical = true;
        _scroll = null;
        _armed = false;
        nextLevelParent = null;
        TutorialEnds();
    }
}
