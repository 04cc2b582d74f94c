namespace Ropefall.Engine;

/// <summary>
/// A sprite or a plain colour in its rect, tinted by <see cref="Graphic.Color"/>, optionally with rounded
/// corners and cut to a fill amount (bars, timers, grey-out overlays).
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Null draws a plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The share shown, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise from their origin unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Radius of rounded corners in virtual pixels, for plain-colour panels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's aspect ratio, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rect the sprite is drawn in, local to the element, after <see cref="PreserveAspect"/>.</summary>
    public UiRect DrawRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0)
                return r;
            float aspect = (float)Sprite.Width / Sprite.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect)
                w = h * aspect;
            else
                h = w / aspect;
            return new UiRect(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        }
    }
}
