using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>What the screen-only scenes share: a camera that clears to the sky and a canvas with the panel router.</summary>
public static class SceneBackdrop
{
    /// <summary>Builds the camera and the scene's canvas with a sky filling it; returns the canvas's root.</summary>
    public static RectTransform Build(Color sky, Color horizon)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.BackgroundColor = sky;
        });
        var canvas = UiFactory.ScreenCanvas("Canvas");
        canvas.GameObject.AddComponent<CanvasController>();
        var root = canvas.RectTransform!;
        var background = UiFactory.ScreenWide(root, "Background");
        UiFactory.Panel(background, sky, 0f, ImageShape.Rectangle).RaycastTarget = false;
        var glow = UiFactory.Rect(background, "Horizon", new Vector2(-0.4f, -0.3f), new Vector2(1.4f, 0.3f), Vector2.Zero, Vector2.Zero);
        UiFactory.Panel(glow, horizon, 900f).RaycastTarget = false;
        return root;
    }
}
