/*
 * Takes a screenshot with a transparent background by shooting the same view twice and comparing
 * the results. CaptureRoutine runs Shoot over black and then over white, each into a temporary
 * file, and Combine merges the two pixel by pixel into the final picture. The files on disk are
 * the only link between the steps: a shot counts as done when its file exists. The camera's clear
 * mode and background are changed during the capture and put back at the end.
 */
using System.Collections;
using SkiaSharp;

namespace Qivra.Game.Tools;

// The black and white backdrops are how a shot measures transparency, not looks: no player sees them.
#pragma warning disable RS0030

/// <summary>Shoots the screen over black and over white, and merges the two into one transparent picture.</summary>
public sealed class TransparentScreenCapture : Component
{
    /// <summary>
    /// Counted in frames, not seconds, and for each of the two shots separately.
    /// </summary>
    private const int MostFramesForAShot = 120;

    public Camera? targetCamera;

    private Camera Camera => targetCamera ?? throw new InvalidOperationException("There is no camera to capture.");

    /// <summary>An opaque pixel looks the same over both backgrounds; a clear one differs by the whole range.</summary>
    public static Color GetColor(Color pColorWhenBlack, Color pColorWhenWhite) =>
        pColorWhenBlack.WithAlpha(pColorWhenBlack.R + 1 - pColorWhenWhite.R);

    /// <summary>
    /// Run one capture at a time, waiting for the returned routine: captures that overlap change
    /// the same camera, and the later one would remember the earlier one's backdrop as the colour
    /// to restore.
    /// </summary>
    public Routine CaptureScreenshot(string fileName) => StartRoutine(CaptureRoutine(fileName));

    /// <summary>
    /// Returns before the file exists, and leaves the camera with the new background;
    /// CaptureRoutine does the waiting and the restoring.
    /// </summary>
    public void CaptureScreenWithCameraColor(Color color, string fileName)
    {
        Camera.BackgroundColor = color;
        StartRoutine(SaveAtEndOfFrame(fileName));
    }

    protected override void OnCreated() => targetCamera ??= Camera.Main;

    private static IEnumerator SaveAtEndOfFrame(string path)
    {
        // The screen is saved only when the frame has been drawn with the new background.
        yield return Wait.EndOfFrame;
        TryFiles(path, () => ScreenCapture.Save(path));
    }

    /// <summary>
    /// Failures of these kinds are logged and end there, so the capture can go on to its cleanup;
    /// other exceptions pass through.
    /// </summary>
    private static void TryFiles(string path, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Cannot write \"{path}\": {exception.Message}");
        }
    }

    private static void Delete(params string[] paths)
    {
        foreach (var path in paths.Where(File.Exists))
            TryFiles(path, () => File.Delete(path));
    }

    private static void Combine(string blackPath, string whitePath, string path)
    {
        using SKBitmap black = Load(blackPath), white = Load(whitePath);
        using var picture = new SKBitmap(white.Width, white.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pixels are paired by their place in the two arrays, so both shots must have the same
        // size.
        picture.Pixels = [.. black.Pixels.Zip(white.Pixels, Merge)];
        ScreenCapture.WritePng(picture, path);

        static SKBitmap Load(string shot) => SKBitmap.Decode(shot) ?? throw new IOException($"\"{shot}\" is no picture.");
    }

    private static SKColor Merge(SKColor overBlack, SKColor overWhite)
    {
        // Empty means zero alpha as well as zero colour; an opaque black pixel has full alpha and
        // is merged below.
        if (overBlack == SKColors.Empty)
            return overWhite;
        // Alpha comes from the red channel alone: 0.2 over black and 0.6 over white give 0.2 + 1 -
        // 0.6 = 0.6.
        var color = GetColor(Color.Hex((uint)overBlack), Color.Hex((uint)overWhite));
        // If the view changes between the shots, alpha can leave its range, as 0.7 + 1 - 0.6 = 1.1
        // does; the clamp brings it back to 1.
        return (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();
    }

    private IEnumerator CaptureRoutine(string path)
    {
        var (blackPath, whitePath) = (path + ".blk", path + ".wht");
        var (clearMode, background) = (Camera.ClearMode, Camera.BackgroundColor);

        // Shots left by an interrupted capture would be taken for the new ones.
        Delete(blackPath, whitePath);
        // The background colour fills the view only in this mode.
        Camera.ClearMode = CameraClear.SolidColor;
        try
        {
            yield return StartRoutine(Shoot(Color.Black, blackPath));
            // Without a black shot the white one is not tried, so the check for the white file
            // below covers both.
            if (File.Exists(blackPath))
                yield return StartRoutine(Shoot(Color.White, whitePath));

            if (File.Exists(whitePath))
                TryFiles(path, () => Combine(blackPath, whitePath, path));
            else
                Log.Error($"The capture of \"{path}\" failed: its screenshot never appeared.");
        }
        finally
        {
            Delete(blackPath, whitePath);
            (Camera.ClearMode, Camera.BackgroundColor) = (clearMode, background);
        }
    }

    private IEnumerator Shoot(Color background, string path)
    {
        yield return Wait.EndOfFrame;
        CaptureScreenWithCameraColor(background, path);
        // Ends quietly when the frames run out; the caller finds out by looking for the file.
        for (var frame = 0; frame < MostFramesForAShot && !File.Exists(path); frame++)
            yield return null;
    }
}
