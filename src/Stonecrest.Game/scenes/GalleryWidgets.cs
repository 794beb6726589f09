/*
 * Fills a scroll content rect with working samples of the UI toolkit, so each kind of control can
 * be seen and tried on one screen. Build is the entry point: it walks down the page, writing a
 * heading and then calling the method that adds the rows below it. Interaction lives in closures,
 * where listeners capture local labels, images and counters instead of fields on the static class.
 * Bar movement is the exception: Build puts a GalleryAnimator on the content object, BarsRow hands
 * it three images, and its Update drives them each frame. GallerySpinner stands apart from that
 * flow and turns whatever object it is attached to.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The gallery's scrolling list of widget samples, one section per kind of widget.</summary>
static class GalleryWidgets
{
    public static void Build(RectTransform content)
    {
        // Created before any row because BarsRow needs it to hand over its images; until then its
        // fields are null and its Update skips them.
        var animator = content.GameObject.AddComponent<GalleryAnimator>();
        Section(content, "Buttons and sound");
        SoundRow(content);
        ButtonsRow(content);
        Section(content, "Switches and sliders");
        SwitchRow(content);
        Section(content, "Bars and fills");
        BarsRow(content, animator);
        Section(content, "Rich text");
        RichTextRows(content);
        Section(content, "Canvas group at 0.6, not interactable");
        GroupRow(content);
        Section(content, "Icons");
        IconGrid(content, IconNames.All.ToArray());
        Section(content, "A list that scrolls by itself");
        InnerScroll(content);
        Section(content, "Prize wheel");
        PrizeWheelRows(content);
        Section(content, "Highlight and swipes");
        HighlightRows(content);
    }

    static void Section(RectTransform content, string title) =>
        UiFactory.Label(UiFactory.Row(content, "Section " + title, 70), title, 46, Palette.Header, TextAnchor.LowerLeft, 0f).Bold = true;

    /// <summary>
    /// The click handler captures the local index, so the position in the list survives between
    /// presses and starts again at the first sound when the page is rebuilt. The enum must have at
    /// least one value, because the handler indexes the array and divides by its length.
    /// </summary>
    static void SoundRow(RectTransform content)
    {
        var row = UiFactory.Row(content, "Sound", 150);
        var sounds = Enum.GetValues<SoundManager.Sound>();
        int next = 0;
        var label = UiFactory.Label(UiFactory.Rect(row, "Now", new Vector2(0.62f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero),
            "Press to hear\nthe first sound", 38, Palette.Ink);
        UiFactory.Button(UiFactory.Rect(row, "Play", new Vector2(0, 0), new Vector2(0.6f, 1), Vector2.Zero, Vector2.Zero),
            "Play sound", Palette.Continue, () =>
            {
                var sound = sounds[next];
                // Advances after reading and wraps at the end: with three sounds the presses play
                // 0, 1, 2, then 0 again. The label then names the sound just started, not the one
                // coming next.
                next = (next + 1) % sounds.Length;
                SoundManager.PlaySound(sound, 0.5f);
                label.Content = $"{(int)sound}: {sound}";
            });
    }

    static void ButtonsRow(RectTransform content)
    {
        var row = Horizontal(content, "Buttons", 140, 20);
        UiFactory.Button(Cell(row, "Continue"), "Continue", Palette.Continue);
        UiFactory.Button(Cell(row, "Buy"), "<sprite=1> 120", Palette.Buy);
        UiFactory.Button(Cell(row, "Disabled"), "FULL", Palette.Disabled).Interactable = false;
    }

    /// <summary>
    /// Both controls are drawn by hand in the state they start in, on and 50, and the listeners
    /// keep the picture in step afterwards. Changing a starting value means changing the matching
    /// position, colour or text too.
    /// </summary>
    static void SwitchRow(RectTransform content)
    {
        var row = UiFactory.Row(content, "Switches", 130);
        var toggleRect = UiFactory.Rect(row, "Music switch", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 90),
            new Vector2(100, 0));
        var track = UiFactory.Panel(toggleRect, Palette.Continue, 45);
        // An offset of 38 plus the knob's half width of 38 reaches 76 of the track's half width of
        // 85, leaving a 9-unit rim at the end. The listener mirrors the same 38 to the left for
        // off.
        var knob = UiFactory.Panel(UiFactory.Rect(toggleRect, "Knob", new Vector2(76, 76), new Vector2(38, 0)), Color.White, 38,
            ImageShape.Circle);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>(t => t.TargetGraphic = track);
        // Set before the listener is added, so building the page doesn't play the click sound.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(on =>
        {
            knob.RectTransform!.AnchoredPosition = new Vector2(on ? 38 : -38, 0);
            track.Color = on ? Palette.Continue : Palette.Disabled;
            SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        });
        UiFactory.Icon(UiFactory.Rect(row, "Music icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 80),
            new Vector2(240, 0)), "music");

        var sliderRect = UiFactory.Rect(row, "Volume", new Vector2(0.42f, 0.5f), new Vector2(0.88f, 0.5f), new Vector2(0, 40), Vector2.Zero);
        UiFactory.Panel(sliderRect, Palette.BarBack, 20);
        var fillArea = UiFactory.Fill(sliderRect, "Fill Area");
        // The right anchor of 0.5 matches the starting value, 50 on a scale of 0 to 100, as do the
        // handle's anchors.
        var fill = UiFactory.Rect(fillArea, "Fill", Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        UiFactory.Panel(fill, Palette.Mana, 20);
        var handle = UiFactory.Rect(sliderRect, "Handle", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.Zero);
        var handleImage = UiFactory.Panel(handle, Color.White, 35, ImageShape.Circle);
        handleImage.OutlineColor = Palette.Mana;
        handleImage.OutlineWidth = 6;
        var value = UiFactory.Label(UiFactory.Rect(row, "Value", new Vector2(0.88f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero),
            "50", 44, Palette.Ink);
        var slider = sliderRect.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
            s.TargetGraphic = handleImage;
            s.MinValue = 0;
            s.MaxValue = 100;
            s.WholeNumbers = true;
        });
        // Assigned before the listener exists, so this line doesn't write the label; the "50"
        // given to the label above has to agree with it.
        slider.Value = 50;
        // The cast drops any fraction, which loses nothing while the slider is limited to whole
        // numbers.
        slider.OnValueChanged.AddListener(v => value.Content = ((int)v).ToString());
    }

    /// <summary>
    /// The fill amounts passed here, 0.7 and 0.4, last until the animator's first Update replaces
    /// them with values from the clock.
    /// </summary>
    static void BarsRow(RectTransform content, GalleryAnimator animator)
    {
        var row = UiFactory.Row(content, "Bars", 190);
        var health = UiFactory.Bar(UiFactory.Rect(row, "Health", new Vector2(0, 1), new Vector2(0.72f, 1), new Vector2(0, 60),
            new Vector2(0, -40)), Palette.Health, 0.7f);
        var mana = UiFactory.Bar(UiFactory.Rect(row, "Mana", new Vector2(0, 0), new Vector2(0.72f, 0), new Vector2(0, 60),
            new Vector2(0, 40)), Palette.Mana, 0.4f);
        var slot = UiFactory.Rect(row, "Skill slot", new Vector2(0.86f, 0.5f), new Vector2(0.86f, 0.5f), new Vector2(170, 170), Vector2.Zero);
        UiFactory.Panel(slot, Color.FromHex("#5E4B8B"), 34);
        UiFactory.Icon(UiFactory.Rect(slot, "Icon", new Vector2(120, 120)), "skill_bomb");
        var sweep = UiFactory.Panel(UiFactory.Fill(slot, "Cooldown"), new Color(0, 0, 0, 0.55f), 34);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        // Lets pointer hits pass through the dark sweep, which covers the whole slot.
        sweep.RaycastTarget = false;
        animator.Health = health;
        animator.Mana = mana;
        animator.Cooldown = sweep;
    }

    static void RichTextRows(RectTransform content)
    {
        string[] samples =
        {
            "Named <color=red>red</color>, <color=green>green</color>, <color=#2F80ED>#2F80ED</color> and <color=#EB3038>unaffordable</color>",
            "Sizes: <size=30>small</size>, normal, <size=150%>big</size>",
            "Rewards: <sprite=0> 75 gold, <sprite=1> 30 stars, <sprite=2> 5 gems",
            "Insufficient\u00A0Experience Stars: the no-break space keeps these two words together\nand this is a second line",
            "<b>Boss incoming</b> \u2694 Level Completed!",
        };
        foreach (var s in samples)
            UiFactory.Label(UiFactory.Row(content, "Rich", 110), s, 38, Palette.Ink, TextAnchor.MiddleLeft).WordWrap = true;
    }

    /// <summary>
    /// The buttons keep their own interactable setting; the group on the row is what must stop
    /// them. Their handlers log a warning, so a line in the log shows that the group's setting did
    /// not reach its children.
    /// </summary>
    static void GroupRow(RectTransform content)
    {
        var row = Horizontal(content, "Group", 130, 20);
        row.GameObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0.6f; g.Interactable = false; });
        UiFactory.Button(Cell(row, "Greyed"), "Can't press", Palette.Continue, () => Log.Warning("A non-interactable button was pressed."));
        UiFactory.Button(Cell(row, "Greyed 2"), "Me neither", Palette.Buy, () => Log.Warning("A non-interactable button was pressed."));
    }

    static void IconGrid(RectTransform content, string[] icons)
    {
        const int columns = 6;
        // Rounds up so a part-filled last row still gets space: 13 icons give (13 + 5) / 6 = 3
        // rows, and none give 0. Each row counts 170, the 150 cell plus the 20 gap, so the cell
        // size, spacing and this height must change together.
        int rows = (icons.Length + columns - 1) / columns;
        var grid = UiFactory.Row(content, "Icon grid", rows * 170);
        grid.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(150, 150);
            g.Spacing = new Vector2(14, 20);
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
            g.ConstraintCount = columns;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        foreach (var name in icons)
        {
            var cell = new GameObject(name, true, grid).RectTransform!;
            UiFactory.Panel(cell, Palette.CardShade, 24);
            UiFactory.Icon(UiFactory.Rect(cell, "Icon", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(96, 96),
                new Vector2(0, -56)), name);
            // Shortens the caption alone, "skill_bomb" to "bomb"; the icon above is still looked
            // up by its full name.
            UiFactory.Label(UiFactory.Rect(cell, "Name", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-8, 40), new Vector2(0, 22)),
                name.Replace("ability_", "").Replace("skill_", ""), 19, Palette.InkSoft).AutoSize = true;
        }
    }

    static void InnerScroll(RectTransform content)
    {
        var frame = UiFactory.Row(content, "Inner list", 300);
        UiFactory.Panel(frame, Palette.CardShade, 24);
        var viewport = UiFactory.Fill(frame, "Viewport");
        viewport.SizeDelta = new Vector2(-20, -20);
        var list = UiFactory.VerticalScrollList(frame, viewport, "Content", 10);
        // Twelve items of 80 come to 960 before any gaps, well over the 300-high frame, so the
        // list has something to scroll.
        for (int i = 1; i <= 12; i++)
        {
            var item = UiFactory.Row(list, "Item " + i, 80);
            UiFactory.Panel(item, i % 2 == 0 ? Palette.Card : Color.White, 18);
            UiFactory.Label(item, "Text", $"Level {i}   <sprite=1> {i * 15}", 36, Palette.Ink);
        }
    }

    /// <summary>
    /// The prizes array feeds the wheel and also decodes its result, so pieces must be added in
    /// array order and none left out. The weights add up to 100, which makes the 25 on the coin a
    /// quarter of the total.
    /// </summary>
    static void PrizeWheelRows(RectTransform content)
    {
        var row = UiFactory.Row(content, "Wheel", 780);
        var wheel = UiFactory.Rect(row, "Prize wheel", new Vector2(760, 760)).GameObject.AddComponent<PrizeWheel>();
        (string Icon, string Amount, string Label, string Color, float Weight)[] prizes =
        {
            ("ability_Damage", "+1", "Damage", "#E5383B", 10),
            ("coin", "75", "Gold", "#F5B921", 25),
            ("ability_AttackSpeed", "+1", "Speed", "#2F80ED", 10),
            ("star", "15", "Stars", "#9B51E0", 20),
            ("ability_Health", "+1", "Health", "#45B649", 10),
            ("coins_stack", "150", "Gold", "#F2784B", 15),
            ("star", "30", "Stars", "#17A2B8", 10),
        };
        foreach (var p in prizes)
            wheel.Pieces.Add(new PrizeWheelPiece { Icon = p.Icon, Amount = p.Amount, Label = p.Label, Color = Color.FromHex(p.Color), Weight = p.Weight });

        var controls = UiFactory.Row(content, "Wheel controls", 130);
        var result = UiFactory.Label(UiFactory.Rect(controls, "Result", new Vector2(0.45f, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero),
            "Spin to win a prize", 40, Palette.Ink);
        var spin = UiFactory.Button(UiFactory.Rect(controls, "Spin", new Vector2(0, 0), new Vector2(0.42f, 1), Vector2.Zero, Vector2.Zero),
            "Spin", Palette.Buy);
        spin.OnClick.AddListener(() =>
        {
            // A refused spin leaves the button and text untouched. After an accepted one the
            // button stays off until the spin-ended listener turns it on again.
            if (!wheel.Spin()) return;
            spin.Interactable = false;
            result.Content = "Spinning...";
            SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        });
        wheel.OnSpinEnded.AddListener(index =>
        {
            // The index counts the wheel's pieces, which match this array one for one; index 3
            // reads "Won: 15 Stars". The result is shown as text and nothing is paid out.
            var p = prizes[index];
            result.Content = $"Won: {p.Amount} {p.Label}";
            spin.Interactable = true;
            SoundManager.PlaySoundOneShot(SoundManager.Sound.Upgrade, 0.5f);
        });
    }

    static void HighlightRows(RectTransform content)
    {
        var row = Horizontal(content, "Highlight", 140, 20);
        var show = UiFactory.Button(Cell(row, "Show highlight"), "Highlight", Palette.Header, fontSize: 46);
        var target = UiFactory.Button(Cell(row, "Highlighted"), "Press me", Palette.Continue, fontSize: 46);
        var blocked = UiFactory.Button(Cell(row, "Blocked"), "Blocked", Palette.Health, fontSize: 46);
        var note = UiFactory.Label(UiFactory.Row(content, "Highlight note", 80), "The fade lets only the green button through",
            36, Palette.InkSoft);

        // Parented to the root canvas instead of the content, so the fade can cover the whole
        // screen and doesn't scroll with the list. The content must already sit under a canvas
        // when this runs.
        var overlay = UiFactory.Fill(Canvas.Of(content)!.RootCanvas.Transform, "Tutorial fade").GameObject.AddComponent<HighlightOverlay>();
        var hint = UiFactory.Label(UiFactory.Rect(overlay.Transform, "Hint", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-120, 200),
            new Vector2(0, 360)), "Only the highlighted button\nworks now", 58, Color.White, TextAnchor.MiddleCenter, 4f);
        hint.Bold = true;
        // Switched off after the hint is added beneath it, so both stay hidden until the first
        // press of the highlight button.
        overlay.GameObject.SetActive(false);
        overlay.OnFadeClicked.AddListener(() => note.Content = "The fade swallowed that tap");

        Tween? hide = null;
        show.OnClick.AddListener(() =>
        {
            overlay.AddHole(target.RectTransform!, 18f);
            overlay.Show();
            note.Content = "The fade lets only the green button through";
            // Drops the timer of an earlier press. Without this, pressing at 0 and again at 2
            // seconds would close the second highlight at 4 instead of 6.
            hide?.Kill();
            hide = Tweens.DelayedCall(4f, overlay.Hide, realTime: true);
        });
        target.OnClick.AddListener(() =>
        {
            // Reads the overlay's state before hiding it; the other way round, the note could not
            // tell a press through the hole from an ordinary one.
            note.Content = overlay.IsShown ? "Pressed through the hole" : "Pressed";
            overlay.Hide();
        });
        blocked.OnClick.AddListener(() => note.Content = "Pressed (no highlight was shown)");

        var swipes = UiFactory.Label(UiFactory.Row(content, "Swipes", 80), "Swipe anywhere to see the travel", 36, Palette.InkSoft);
        // The longer axis names the direction and a tie counts as horizontal; positive Y is up.
        // Travel of (-120, 80) reads "left", (30, -90) reads "down".
        content.GameObject.AddComponent<SwipeRecognizer>().Swiped.AddListener(t =>
            swipes.Content = $"Swiped {(MathF.Abs(t.X) >= MathF.Abs(t.Y) ? t.X < 0 ? "left" : "right" : t.Y < 0 ? "down" : "up")}: " +
                             $"{t.X:0}, {t.Y:0} px");
    }

    /// <summary>
    /// The layout group sizes the children, so callers fill the row with Cell, which sets no size
    /// of its own.
    /// </summary>
    static RectTransform Horizontal(RectTransform content, string name, float height, float spacing)
    {
        var row = UiFactory.Row(content, name, height);
        row.GameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = spacing;
            h.ChildControlWidth = true;
            h.ChildControlHeight = true;
            h.ChildForceExpandWidth = true;
        });
        return row;
    }

    static RectTransform Cell(RectTransform row, string name)
    {
        var rt = new GameObject(name, true, row).RectTransform!;
        // Equal flexible widths share the row evenly, whatever the length of each caption.
        rt.GameObject.AddComponent<LayoutElement>(e => e.FlexibleWidth = 1);
        return rt;
    }
}

/// <summary>Keeps the gallery's bars and cooldown sweep moving, computed from the clock so frames never drift.</summary>
sealed class GalleryAnimator : Component
{
    public Image? Health, Mana, Cooldown;

    protected override void Update()
    {
        float t = Time.UnscaledElapsed;
        // Swings between 0.15 and 0.95 about every 7 seconds. Mana below runs from 0.05 to 0.95 in
        // just under 5, so the two drift in and out of step and neither leaves the 0 to 1 range.
        if (Health != null) Health.FillAmount = 0.55f + 0.4f * MathF.Sin(t * 0.9f);
        if (Mana != null) Mana.FillAmount = 0.5f + 0.45f * MathF.Sin(t * 1.3f + 1f);
        // Empties from 1 towards 0 over three seconds and then jumps back to full: 1.5 seconds
        // gives 0.5, and 4 seconds gives about 0.67.
        if (Cooldown != null) Cooldown.FillAmount = 1f - t % 3f / 3f;
    }
}

/// <summary>Turns a sample model slowly on the spot.</summary>
sealed class GallerySpinner : Component
{
    /// <summary>
    /// Scaling by the frame time keeps the speed the same at any frame rate: 40 degrees a second, a
    /// full turn in 9 seconds.
    /// </summary>
    protected override void Update() => Transform.Rotate(new Vector3(0, 40f * Time.DeltaTime, 0));
}
