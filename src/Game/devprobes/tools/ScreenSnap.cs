using System.Collections;
using Engine.Platform;
using Engine.Rendering;

namespace FrameWork;

/// <summary>Three ways to a PNG file. Rectangles are pixels from the bottom left.</summary>
public static class ScreenSnap
{
    public static void ScreenShot(string fileName) => ScreenCapture.SaveAfterDrawing(fileName);

    /// <summary>A routine that saves a part of the screen at the end of the frame.</summary>
    public static IEnumerator CaptureByRect(Rect mRect, string mFileName)
    {
        yield return Wait.EndOfFrame;
        Save(mRect, null, mFileName);
    }

    /// <summary>A routine that saves what one camera sees at the end of the frame. The camera is left without a target.</summary>
    public static IEnumerator CaptureByCamera(Camera mCamera, Rect mRect, string mFileName)
    {
        yield return Wait.EndOfFrame;
        var target = mCamera.TargetTexture = new RenderTexture((int)mRect.Width, (int)mRect.Height);
        try
        {
            mCamera.Render();
            Save(mRect, target, mFileName);
        }
        finally
        {
            mCamera.TargetTexture = null;
            target.DestroyNow();
        }
    }

    private static void Save(Rect rect, RenderTexture? source, string fileName)
    {
        var picture = ScreenCapture.Read(new((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height), source);
        byte[] png = ScreenCapture.EncodePng(picture);
        picture.DestroyNow();
        AtomicFile.Write(fileName, png);
    }
}
