/*
 * Sets up two independent halves that share one screen: a lit 3D field drawn by an orthographic
 * camera, and a canvas with a header and a scrolling card over it. Build runs BuildField and then
 * BuildUi; neither passes anything to the other, but the camera's aim and the card's height are
 * matched so that the card leaves the castle visible. Sample is the common path for the small
 * models, while the widgets inside the card come from GalleryWidgets.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The visual test scene: lit models from primitives, particles, every widget and every icon, and a
/// button that plays each sound effect in turn. Anyone can check by eye that drawing, text, input and
/// audio work.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build()
    {
        BuildField();
        BuildUi();
    }

    static void BuildField()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Looking at a point in front of the castle puts the castle in the upper half, above the card.
        var target = new Vector3(0, 0, -5.5f);
        // The offset of 16 up and 11.2 back gives a downward view of about 55 degrees. The
        // position must be set before LookAt, which turns the camera from where it stands at that
        // moment.
        cameraObject.Transform.Position = target + new Vector3(0, 16, -11.2f);
        cameraObject.Transform.LookAt(target);
        cameraObject.AddComponent<Camera>(c =>
        {
            // Without perspective the models keep their drawn size wherever they stand on the
            // field, which makes them easy to compare.
            c.Orthographic = true;
            c.OrthographicSize = 10.5f;
            c.BackgroundColor = Color.FromHex("#7EC8E3");
        });
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);
        RenderSettings.Current.AmbientColor = new Color(0.42f, 0.45f, 0.52f);

        var ground = new GameObject("Ground").AddComponent<ModelRenderer>();
        ground.CastShadow = false;
        ground.Add(Shape.Disc, Material.Lit(Color.FromHex("#6DBE45")), Vector3.Zero, new Vector3(44, 1, 44));
        // Lifted 0.02 above the ground, since two surfaces at the same height would flicker
        // through each other.
        var ring = ground.Add(Shape.Ring, Material.Flat(Color.FromHex("#FFFFFF").WithAlpha(0.35f)), new Vector3(0, 0.02f, 0),
            new Vector3(12, 1, 12));
        ring.InnerRadius = 0.47f;

        var castle = new GameObject("Castle").AddComponent<ModelRenderer>();
        var stone = Material.Lit(Color.FromHex("#A7A9AC"));
        castle.Add(Shape.Cylinder, stone, new Vector3(0, 1.3f, 0), new Vector3(2.6f, 2.6f, 2.6f));
        // Ten battlements, 36 degrees apart on a circle of radius 1.2. For i = 1 the block stands
        // at about (0.97, 2.8, 0.71) and is turned by -36 degrees; the minus sign makes its side
        // face outward, as a positive yaw would turn it the other way round the circle.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            castle.Add(Shape.Cube, stone, new Vector3(MathF.Cos(a) * 1.2f, 2.8f, MathF.Sin(a) * 1.2f), new Vector3(0.42f, 0.5f, 0.42f),
                new Vector3(0, -a * 180 / MathF.PI, 0));
        }
        castle.Add(Shape.Cylinder, Material.Lit(Color.FromHex("#6B4F3A")), new Vector3(0.9f, 3.6f, 0.9f), new Vector3(0.08f, 1.6f, 0.08f));
        // The flag is 0.7 wide and centred at x 1.25, so its inner edge falls at 0.9, the axis of
        // the pole; moving the pole means moving both.
        castle.Add(Shape.Cube, Material.Lit(Color.FromHex("#2F6FE4")), new Vector3(1.25f, 4.0f, 0.9f), new Vector3(0.7f, 0.45f, 0.05f));
        castle.Add(Shape.Capsule, Material.Lit(Color.FromHex("#3C8D3F")), new Vector3(0, 3.1f, 0), new Vector3(0.5f, 0.45f, 0.5f));
        castle.Add(Shape.Sphere, Material.Lit(Color.FromHex("#F1C27D")), new Vector3(0, 3.75f, 0), new Vector3(0.45f, 0.45f, 0.45f));

        Sample("Shell", new Vector3(-4.5f, 0, 3.5f), m =>
        {
            m.Add(Shape.Sphere, Material.Lit(Color.FromHex("#C0803A")), new Vector3(0, 0.35f, 0), new Vector3(1.4f, 0.8f, 1.4f));
            m.Add(Shape.Sphere, Material.Lit(Color.FromHex("#8BC34A")), new Vector3(0, 0.3f, 0.75f), new Vector3(0.5f, 0.45f, 0.5f));
        });
        Sample("Snake", new Vector3(4.5f, 0, 3.5f), m =>
        {
            // The body runs backwards from the head: z goes from 0.9 down to -1.0 and the size
            // from 0.55 to 0.3, while the sine sways it sideways by at most 0.35. More than eleven
            // segments would bring the size to zero or below.
            for (int i = 0; i < 6; i++)
                m.Add(Shape.Sphere, Material.Lit(Color.FromHex(i % 2 == 0 ? "#7CB342" : "#C0CA33")),
                    new Vector3(MathF.Sin(i * 0.9f) * 0.35f, 0.3f, 0.9f - i * 0.38f), new Vector3(0.55f - i * 0.05f));
        });
        Sample("Bomber", new Vector3(-3.5f, 0, -2.5f), m =>
        {
            m.Add(Shape.Sphere, Material.Lit(Color.FromHex("#2B2B2B")), new Vector3(0, 0.7f, 0), new Vector3(1.1f));
            m.Add(Shape.Cylinder, Material.Lit(Color.FromHex("#8D6E63")), new Vector3(0, 1.35f, 0), new Vector3(0.12f, 0.35f, 0.12f));
            m.Add(Shape.Sphere, Material.Glowing(Color.FromHex("#FFB300"), Color.FromHex("#FF6F00")), new Vector3(0, 1.6f, 0), new Vector3(0.2f));
        });
        Sample("Dragon", new Vector3(3.8f, 0, -2.2f), m =>
        {
            var red = Material.Lit(Color.FromHex("#D32F2F"));
            m.Add(Shape.Capsule, red, new Vector3(0, 0.8f, 0), new Vector3(0.7f, 0.5f, 0.7f), new Vector3(90, 0, 0));
            // The wings mirror each other in both x and roll, so both outer tips rise; changing
            // the sign of only one roll would make that wing droop.
            m.Add(Shape.Cube, Material.Lit(Color.FromHex("#FF7043")), new Vector3(0.8f, 1.0f, 0), new Vector3(1.2f, 0.08f, 0.7f), new Vector3(0, 0, 20));
            m.Add(Shape.Cube, Material.Lit(Color.FromHex("#FF7043")), new Vector3(-0.8f, 1.0f, 0), new Vector3(1.2f, 0.08f, 0.7f), new Vector3(0, 0, -20));
            // The 90 degree pitch tips the cone from pointing up to pointing along positive z, the
            // way the body lies, so it forms the front end.
            m.Add(Shape.Cone, red, new Vector3(0, 1.0f, 0.9f), new Vector3(0.35f, 0.6f, 0.35f), new Vector3(90, 0, 0));
        });

        var sparkles = new GameObject("Sparkles");
        sparkles.Transform.Position = new Vector3(0, 4.2f, 0);
        sparkles.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = true;
            p.PlayOnAwake = true;
            // With lifetimes of 0.8 to 1.6 seconds, 14 particles a second keep roughly 11 to 22
            // alive at once.
            p.RateOverTime = 14;
            p.StartLifetime = new MinMaxFloat(0.8f, 1.6f);
            p.StartSpeed = new MinMaxFloat(0.6f, 1.4f);
            p.StartSize = new MinMaxFloat(0.12f, 0.25f);
            p.StartColor = new MinMaxColor(Color.FromHex("#FFE082"), Color.FromHex("#FFF8E1"));
            p.Shape = new ParticleShape { Type = ParticleShapeType.Hemisphere, Radius = 0.4f };
            p.Render.Sprite = ParticleSprite.Star;
            p.Render.Blend = ParticleBlend.Additive;
        });
    }

    /// <summary>
    /// The parts that the callback adds are placed relative to the sample's own origin, so a model
    /// can be moved by its position alone, with y 0 as the ground. The castle is built without this
    /// helper and so gets no GallerySpinner.
    /// </summary>
    static void Sample(string name, Vector3 position, Action<ModelRenderer> build)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        build(go.AddComponent<ModelRenderer>());
        go.AddComponent<GallerySpinner>();
    }

    static void BuildUi()
    {
        var canvas = UiFactory.ScreenCanvas();
        var root = canvas.RectTransform!;

        // Stretched across the top edge; the width of -40 is relative to the screen and leaves a
        // margin of 20 on each side.
        var header = UiFactory.Rect(root, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-40, 190), new Vector2(0, -30),
            new Vector2(0.5f, 1));
        UiFactory.Card(header, Palette.Header);
        UiFactory.Label(header, "Title", "Stonecrest gallery", 64, Color.White, TextAnchor.UpperCenter, 4).RectTransform!.SizeDelta =
            new Vector2(0, -24);
        // The amounts are fixed sample text, and the sprite tags check icons drawn inside a line.
        // Aligned to the bottom while the title is aligned to the top, the two labels share the
        // header.
        UiFactory.Label(header, "Balances", "<sprite=0> 1 250    <sprite=1> 48    <sprite=2> 12", 52, Color.White,
            TextAnchor.LowerCenter, 3).RectTransform!.SizeDelta = new Vector2(0, -30);

        // Anchored to the bottom edge and 960 high, this card covers the lower part of the field,
        // so a change in height may call for a new camera target.
        var card = UiFactory.Rect(root, "Card", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, 960), new Vector2(0, 20),
            new Vector2(0.5f, 0));
        UiFactory.Card(card, Palette.Card);
        var viewport = UiFactory.Fill(card, "Viewport");
        // Shrinks the filled rect by 20 on each side, which keeps the scrolling content off the
        // card's border.
        viewport.SizeDelta = new Vector2(-40, -40);
        UiFactory.Panel(viewport, Color.Clear);
        var content = UiFactory.VerticalScrollList(card, viewport, "Content", 24, new RectOffset(20, 20, 20, 40));

        GalleryWidgets.Build(content);
    }
}
