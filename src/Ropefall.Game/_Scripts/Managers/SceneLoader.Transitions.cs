using System.Collections;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The loader's own animations: covering and uncovering the screen, the intro zoom, the footer rise.</summary>
public partial class SceneLoader
{
    public const float PlayCameraSize = 20f;
    public const float CameraZoomSpeed = 10f;
    public const float FooterRise = 110f;
    public const float FooterRiseDuration = 0.5f;

    private IEnumerator FadeIn()
    {
        if (fadeCanvas is not null)
            fadeCanvas.BlocksPointer = true;
        // The frame's time is counted before the alpha is set, so the first frame already moves and the
        // fade ends in the frame its time is up, not a frame later.
        float t = 0f;
        while ((t += Time.DeltaTime) < fadeDuration)
        {
            SetAlpha(Mathf.Clamp01(t / fadeDuration));
            yield return null;
        }
        SetAlpha(1f);
    }

    private IEnumerator FadeOut()
    {
        float t = 0f;
        while ((t += Time.DeltaTime) < fadeDuration)
        {
            SetAlpha(1f - Mathf.Clamp01(t / fadeDuration));
            yield return null;
        }
        SetAlpha(0f);
        loadingScreen?.SetActive(false);
        // An invisible overlay must not eat the presses meant for the field and the hand.
        if (fadeCanvas is not null)
            fadeCanvas.BlocksPointer = false;
    }

    private static IEnumerator ZoomCamera()
    {
        var camera = Helpers.Camera;
        while (camera.Exists() && camera.OrthographicSize > PlayCameraSize)
        {
            camera.OrthographicSize -= CameraZoomSpeed * Time.DeltaTime;
            yield return null;
        }
    }

    private IEnumerator RaiseFooter()
    {
        var footer = BattleFooter();
        if (footer is null || !footer.Exists())
            yield break;
        float y0 = footer.LocalPosition.Y;
        // The rise ends in the frame its time is up, so the kings and the clock start in that frame.
        float elapsed = 0f;
        while ((elapsed += Time.DeltaTime) < FooterRiseDuration)
        {
            float e = Mathf.Clamp01(EaseOutBack(elapsed / FooterRiseDuration));
            SetLocalY(footer, y0 + FooterRise * e);
            yield return null;
        }
        SetLocalY(footer, y0 + FooterRise);
    }

    private static Transform? BattleFooter()
        => QuillfenFramework.Scripts.Singleton<EX_UIManager>.TryGetInstance(out var ui) ? ui.footer?.Transform : null;

    private static void SetLocalY(Transform transform, float y)
    {
        var p = transform.LocalPosition;
        p.Y = y;
        transform.LocalPosition = p;
    }

    private void SetAlpha(float alpha)
    {
        if (fadeCanvas is not null)
            fadeCanvas.Alpha = alpha;
    }
}
