using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Managers;

// The level part of the HUD: level numbers, the EXP bar, the announcement and the boss-length bar.
public sealed partial class LevelManager
{
    /// <summary>The EXP bar.</summary>
    public Slider? _slider;

    /// <summary>The active level's number.</summary>
    public Text? _currentLevelText;

    /// <summary>The next level's number.</summary>
    public Text? _nextLevelText;

    /// <summary>The announcement ("Boss incoming", "Level Completed!").</summary>
    public Text? _announceText;

    /// <summary>The boss mark on the current level's badge, shown while a boss level is played.</summary>
    public GameObject? _nextLevelIcon;

    /// <summary>Fills when the EXP bar is full.</summary>
    public Image? _nextLevelCompleteImage;

    /// <summary>Colour of a completed level's marker.</summary>
    public Color _bossLenghtActiveColor = new(1f, 0.78f, 0.2f, 1f);

    /// <summary>Colour of a marker of a level still ahead.</summary>
    public Color _bossLenghtPassiveColor = new(1f, 1f, 1f, 0.3f);

    /// <summary>The marker of one ordinary level before the next boss.</summary>
    public Template? _bossLenghtMarker;

    /// <summary>Where the markers go.</summary>
    public Transform? _bossLenghtParent;

    readonly List<Image> _bossLenghtList = new();
    int _bossLenghtStartIndex;
    Tween? _announceTween;

    /// <summary>The markers of the boss-length bar, in order.</summary>
    public IReadOnlyList<Image> BossLenghtMarkers => _bossLenghtList;

    /// <summary>Shows the active level's number and the next one's, as the player counts them (the first level is 1).</summary>
    public void UpdateText()
    {
        if (_currentLevelText != null) _currentLevelText.Content = LevelNumber(levelIndex);
        if (_nextLevelText != null) _nextLevelText.Content = LevelNumber(levelIndex + 1);
    }

    /// <summary>The number the player knows the level at <paramref name="index"/> by: its place counted from 1.</summary>
    public static string LevelNumber(int index) => ((long)index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Clears the mix's intervals and sets the EXP bar to the active level.</summary>
    public void Reset()
    {
        _chances.Clear();
        oldValue = 0;
        var level = ActiveLevel;
        if (_slider != null)
        {
            Tweens.Kill(_slider);
            _slider.MinValue = 0f;
            _slider.MaxValue = level.requiredEXP;
            _slider.Value = level.EXP;
        }
        if (_nextLevelCompleteImage != null) _nextLevelCompleteImage.FillAmount = 0f;
    }

    /// <summary>Moves the EXP bar to the active level's EXP (at once when full).</summary>
    public void ChanceSliderValue()
    {
        if (_slider == null || levelList.Count == 0) return;
        var level = ActiveLevel;
        Tweens.Kill(_slider);
        if (level.EXP >= _slider.MaxValue)
        {
            if (_nextLevelCompleteImage != null) _nextLevelCompleteImage.FillAmount = 1f;
            _slider.Value = _slider.MaxValue;
            return;
        }
        // One slide serves every kill: it plays again towards the new EXP instead of being made anew.
        _expSlideLevel = level;
        if (_expSlide is null || _expSlider != _slider)
        {
            _expSlider = _slider;
            _expSlide = _slider.DOValue(level.EXP, 0.2f).SetUpdate(true).OnComplete(ExpSlideDone);
        }
        else _expSlide.Restart(level.EXP);
    }

    Tweener<float>? _expSlide;
    Slider? _expSlider;
    Level? _expSlideLevel;

    // A level completed while the bar slid shows a full bar, unless the run has moved on to another level.
    void ExpSlideDone()
    {
        if (_expSlider != null && _expSlideLevel is { completed: true } level && ActiveLevel == level)
            _expSlider.Value = _expSlider.MaxValue;
    }

    /// <summary>Fills the EXP bar.</summary>
    public void SliderValueIsFull()
    {
        if (_slider != null) _slider.Value = _slider.MaxValue;
    }

    /// <summary>Shows an announcement pulsing in real time; an empty text clears it.</summary>
    public void SetAnnounceText(string text)
    {
        _announceTween?.Kill();
        _announceTween = null;
        if (_announceText == null) return;
        if (!string.IsNullOrEmpty(text))
        {
            _announceText.Transform.LocalScale = System.Numerics.Vector3.One;
            _announceTween = _announceText.Transform.DOScale(1.25f, 1f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
        _announceText.Content = text ?? "";
    }

    /// <summary>On a boss level the current level's badge carries the boss mark; the next level's number stays, as that level is no boss.</summary>
    public void SetBossIcon(bool isOn)
    {
        if (_nextLevelIcon != null) _nextLevelIcon.SetActive(isOn);
        if (_nextLevelText != null) _nextLevelText.GameObject.SetActive(true);
    }

    /// <summary>Rebuilds the boss-length bar: one marker per ordinary level from the active one up to the next boss level.</summary>
    public void BossLenghtCreate()
    {
        _bossLenghtStartIndex = levelIndex;
        if (_bossLenghtParent != null)
        {
            // Out of the layout at once; the objects themselves go at the end of the frame.
            for (int i = _bossLenghtParent.ChildCount - 1; i >= 0; i--)
            {
                var child = _bossLenghtParent.GetChild(i).GameObject;
                child.SetActive(false);
                Destroy(child);
            }
        }
        _bossLenghtList.Clear();
        if (_bossLenghtMarker is null || _bossLenghtParent == null) return;
        for (int i = levelIndex; i < LevelCount - 1 && !IsBossLevel(i); i++)
        {
            var marker = Instantiate(_bossLenghtMarker, _bossLenghtParent).GetComponent<Image>();
            if (marker == null) continue;
            marker.Color = _bossLenghtPassiveColor;
            _bossLenghtList.Add(marker);
        }
    }

    /// <summary>Colours the active level's marker as done (a level beyond the last marker changes nothing).</summary>
    public void BossLenghtChangeColor()
    {
        int i = levelIndex - _bossLenghtStartIndex;
        if (i >= 0 && i < _bossLenghtList.Count) _bossLenghtList[i].Color = _bossLenghtActiveColor;
    }
}
