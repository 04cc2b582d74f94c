using System.Collections;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Card;

public partial class CardHandler
{
    public const float ShakeSeconds = 0.35f;
    public const float MissingSeconds = 1f;
    public const string MissingFormat = "Need {0} more";

    internal SceneObject? _missing;
    internal Label? _missingText;
    private RoutineHandle? _missingHandle;

    // One text per shortfall, made once: a player hammering a grey card makes no garbage.
    private static readonly string?[] MissingTexts = new string?[11];

    /// <summary>The energy the player still lacks for this card; 0 when it can be paid for.</summary>
    public int MissingEnergy()
    {
        var energy = EnergyManager.Instance;
        if (energy is null || _cardData is null)
            return 0;
        return Math.Max(0, (int)MathF.Ceiling(_cardData.energyCost - energy.PlayerCurrentEnergy));
    }

    /// <summary>A press on a card the player cannot pay for: it shakes its head and says how much energy is missing.</summary>
    public void RefuseForEnergy()
    {
        int missing = MissingEnergy();
        if (missing <= 0 || _cardState != CardState.InGame)
            return;
        Tweens.Kill(this);
        Tween.To(() => 0f, Shake, 1f, ShakeSeconds).SetTarget(this).SetUpdate(true).OnComplete(() => Transform.LocalRotation = System.Numerics.Quaternion.Identity);
        if (_missingText is not null)
            _missingText.Text = MissingTexts[Math.Min(missing, MissingTexts.Length - 1)] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingFormat, missing);
        _missing?.SetActive(true);
        StopRoutine(_missingHandle);
        _missingHandle = StartRoutine(HideMissing());
    }

    /// <summary>Whether the shortfall badge is up.</summary>
    public bool IsShowingMissing => _missing is { ActiveSelf: true };

    public string MissingText => _missingText?.Text ?? "";

    // Three fading swings either way, like a head being shaken.
    private void Shake(float t) => Transform.LocalRotation = Rotations.Euler(0f, 0f, 9f * MathF.Sin(t * MathF.PI * 6f) * (1f - t));

    private IEnumerator HideMissing()
    {
        yield return Wait.RealSeconds(MissingSeconds);
        _missing?.SetActive(false);
    }
}
