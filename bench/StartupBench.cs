using System;
using System.Numerics;
using Sidestrike.Platform.Raylib;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Sidestrike.Bench;

/// <summary>
/// Bare raylib from start to a saved first frame, to time against the game's <c>--screenshot FILE --after 0.1</c>:
/// the window, the house font at title size, and the loading screen's kind of picture (a sky, a row of buildings
/// with windows, a title with its shadow, a bar and a line of text), saved as a PNG, then out.
/// </summary>
internal static class StartupBench
{
    private const int Width = 1280, Height = 720, TitleSize = 80;

    public static void Run(string path)
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, "startup");
        var fontPath = FontLocator.Find().Bold;
        var font = fontPath != null ? Rl.LoadFontEx(fontPath, TitleSize, null!, 0) : Rl.GetFontDefault();
        Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);

        Rl.BeginDrawing();
        Rl.DrawRectangleGradientV(0, 0, Width, Height, new RlColor(74, 150, 232, 255), new RlColor(200, 190, 215, 255));
        var rng = new Random(1);
        for (int x = -20; x < Width; x += 137)
        {
            int h = 200 + rng.Next(60);
            var body = new RlColor(150 + rng.Next(80), 150 + rng.Next(80), 150 + rng.Next(80), 255);
            Rl.DrawRectangleRounded(new Rectangle(x, Height - 60 - h, 130, h), 0.03f, 4, body);
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 2; col++)
                    Rl.DrawRectangleRounded(new Rectangle(x + 22 + col * 52, Height - 40 - h + row * 60, 38, 38), 0.2f, 4, new RlColor(75, 95, 135, 255));
        }
        Rl.DrawRectangle(0, Height - 60, Width, 60, new RlColor(90, 92, 110, 255));
        Rl.DrawRectangle(0, Height - 60, Width, 8, new RlColor(240, 190, 70, 255));
        Text(font, "SIDESTRIKE", 160, 96, new RlColor(255, 200, 60, 255));
        Text(font, "STREET BRAWL", 245, 40, RlColor.White);
        Rl.DrawRectangleRounded(new Rectangle(427, 313, 426, 32), 1f, 8, new RlColor(36, 40, 75, 255));
        Text(font, "STARTING SERVICES...", 377, 28, RlColor.White);
        Rl.EndDrawing();

        var image = Rl.LoadImageFromScreen();
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (fontPath != null) Rl.UnloadFont(font);
        Rl.CloseWindow();
    }

    private static void Text(Raylib_cs.Font font, string text, float y, float size, RlColor color)
    {
        var measure = Rl.MeasureTextEx(font, text, size, 0f);
        var at = new Vector2((Width - measure.X) / 2f, y - size / 2f);
        Rl.DrawTextEx(font, text, at + new Vector2(3f, 4f), size, 0f, new RlColor(30, 30, 60, 255));
        Rl.DrawTextEx(font, text, at, size, 0f, color);
    }
}
