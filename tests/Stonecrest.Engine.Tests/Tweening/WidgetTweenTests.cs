/*
 * Checks the tween shortcuts on UI widgets and the camera. The tests put a widget on a fresh rect
 * object, start its tweens and step the world to a time where the value is known, then compare the
 * widget's own properties. Fades, fills, slider values and zooms are covered, along with shakes
 * that must restore the pose and tweens that must stop when their object is killed or destroyed.
 */
using System.Numerics;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.Tweening;

public class WidgetTweenTests : TweenTestBase
{
    readonly GameObject _panel;

    public WidgetTweenTests() => _panel = new GameObject("panel", rect: true);

    [Fact]
    public void Fades_change_only_the_alpha_and_run_on_real_time_while_paused()
    {
        World.Clock.TimeScale = 0f;
        var image = _panel.AddComponent<Image>();
        // Three different colour channels make it visible if the fade touches anything but alpha.
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        var group = new GameObject("group", rect: true).AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        image.DOFade(1f, 0.25f).SetUpdate(true);
        group.DOFade(1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        StepSeconds(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
        // The image fade is over after 0.25 s, while the group fade is only halfway through its
        // 0.5 s. Both move although the game clock stands still.
        Assert.Equal(0.5f, group.Alpha, 3);
        StepSeconds(0.25f);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Colour_fill_slider_and_preferred_size_reach_their_ends()
    {
        var image = _panel.AddComponent<Image>();
        image.FillAmount = 1f;
        var slider = new GameObject("bar", rect: true).AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.Value = 10f;
        var heard = new List<float>();
        // Attached after the start value is set, so the list holds only changes made by the tween.
        slider.OnValueChanged.AddListener(heard.Add);
        var element = new GameObject("button", rect: true).AddComponent<LayoutElement>();
        element.PreferredWidth = 25f;
        element.PreferredHeight = 80f;

        image.DOColor(Color.Green, 0.2f);
        image.DOFillAmount(0f, 0.5f).SetEase(Ease.Linear);
        slider.DOValue(0f, 1f).SetEase(Ease.Linear);
        element.DOPreferredSize(new Vector2(150f, 80f), 0.1f);
        element.DOPreferredHeight(100f, 0.1f);
        StepSeconds(0.25f);
        Assert.Equal(Color.Green, image.Color);
        Assert.Equal(0.5f, image.FillAmount, 3);
        Assert.Equal(7.5f, slider.Value, 2);
        Assert.Equal(150f, element.PreferredWidth);
        StepSeconds(0.75f);
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(0f, slider.Value);
        // The slider moves on every one of the 60 frames, so many entries prove that steps along
        // the way notify listeners too, not only the last one.
        Assert.True(heard.Count > 10);
        Assert.Equal(0f, heard[^1]);
    }

    [Fact]
    public void The_camera_zooms_and_shakes_back_to_where_it_was()
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 23f;
        var rest = Transform.FromEuler(new Vector3(60f, 0f, 0f));
        cam.Transform.LocalRotation = rest;
        cam.Transform.LocalPosition = new Vector3(0, 19.8f, -10f);
        cam.DOOrthoSize(12f, 2f).SetUpdate(true);
        cam.DOShakeRotation(0.15f, 0.75f, 10, 90f).SetUpdate(true);
        cam.DOShakePosition(0.3f, 0.5f);
        // The rotation shake lasts 0.15 s, so it is still under way here. The next wait brings the
        // total to 2 s, the exact length of the zoom.
        StepSeconds(0.1f);
        Assert.NotEqual(rest, cam.Transform.LocalRotation);
        StepSeconds(1.9f);
        Assert.Equal(12f, cam.OrthographicSize);
        // Exact equality is meant: a shake that left a small remainder behind would let the camera
        // drift with repeated use.
        Assert.Equal(rest, cam.Transform.LocalRotation);
        Assert.Equal(new Vector3(0, 19.8f, -10f), cam.Transform.LocalPosition);
    }

    [Fact]
    public void Widget_tweens_die_with_their_object_and_with_its_DOKill()
    {
        var image = _panel.AddComponent<Image>();
        bool completed = false;
        var fade = image.DOFade(0f, 1f).OnComplete(() => completed = true);
        // The fade belongs to the image component, yet a kill on its game object finds it and
        // counts it.
        Assert.Equal(1, _panel.DOKill());
        Assert.False(fade.IsActive);

        var again = image.DOFade(0f, 1f).OnComplete(() => completed = true);
        EngineObject.Destroy(_panel);
        // Longer than the fade, so a tween that outlived its object would reach its end and set
        // the flag, or log an error on the way.
        StepSeconds(2f);
        Assert.False(again.IsActive);
        Assert.False(completed);
        Assert.Equal(0, Log.ErrorCount);
    }
}
