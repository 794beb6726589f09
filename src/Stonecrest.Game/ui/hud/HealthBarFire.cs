using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// Flames on the health bar that tell at a glance how the castle stands: one flickering flame at two
/// thirds of the health or less, two and a red pulse of the bar at one third or less, as the castle burns.
/// </summary>
public sealed class HealthBarFire : Component
{
    RectTransform[] _flames = Array.Empty<RectTransform>();
    Image? _glow;
    float _clock;

    public Slider? Bar { get; set; }

    /// <summary>0 above two thirds of the health, 1 up to two thirds, 2 up to one third.</summary>
    public int Stage { get; private set; }

    protected override void Start()
    {
        var rt = RectTransform!;
        var glowRect = UiFactory.Fill(rt, "Danger Glow");
        glowRect.SizeDelta = new Vector2(18f, 18f);
        glowRect.SetAsFirstSibling();
        _glow = UiFactory.Panel(glowRect, Palette.Health.WithAlpha(0f), rt.SizeDelta.Y / 2f + 9f);
        _glow.RaycastTarget = false;
        _flames = new RectTransform[2];
        for (int i = 0; i < 2; i++)
        {
            _flames[i] = UiFactory.Rect(rt, "Flame " + (i + 1), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(78f, 78f),
                new Vector2(-40f - i * 64f, 30f));
            UiFactory.Icon(_flames[i], "fire");
            _flames[i].GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (Bar is null || _glow is null) return;
        _clock += Time.UnscaledDeltaTime;
        float max = Bar.MaxValue, value = Bar.Value;
        Stage = max <= 0f || value > max * 2f / 3f ? 0 : value > max / 3f ? 1 : 2;
        for (int i = 0; i < _flames.Length; i++)
        {
            bool on = Stage > i && value > 0f;
            if (_flames[i].GameObject.ActiveSelf != on) _flames[i].GameObject.SetActive(on);
            if (!on) continue;
            float flicker = 1f + 0.12f * MathF.Sin(_clock * (11f + i * 3f)) + 0.06f * MathF.Sin(_clock * 23f + i);
            _flames[i].LocalScale = new Vector3(flicker, 2f - flicker, 1f);
        }
        float pulse = Stage == 2 ? 0.35f + 0.3f * MathF.Sin(_clock * 6f) : 0f;
        _glow.Color = _glow.Color.WithAlpha(MathF.Max(0f, pulse));
    }
}
