using System.Globalization;
using _Scripts._Helpers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Energy of both sides: a fill that grows over time (faster the farther the side's own throne has been
/// dragged) and a whole count, one per tenth of fill, that stops rising at 10. Spending resets the fill to
/// the new count, so refilling starts again from the spent level.
/// </summary>
public class EnergyManager : Behaviour
{
    public const float MaxEnergy = 10f;

    /// <summary>Dragged distance per extra fill unit per second: the losing side catches up.</summary>
    private const float CatchUpDivisor = 150f;

    // Bot refill factor by difficulty: Easy, Medium, Hard, Expert.
    private static readonly float[] _botLevelFactors = { 0.7f, 0.8f, 0.9f, 1.1f };

    private static EnergyManager? _instance;

    public float m_PlayerEnergyIncreaseRate = 0.01f;
    public Label? m_PlayerEnergyText;
    public Image? m_PlayerEnergyFill;
    public float m_BotEnergyIncreaseRate = 0.01f;

    public float m_PlayerEnergyFillAmount;
    public float m_PlayerCurrentEnergy;
    public float m_BotEnergyFillAmount;
    public float m_BotCurrentEnergy;

    static EnergyManager() => StaticState.OnReset(() => _instance = null);

    public static EnergyManager? Instance => _instance.Exists() ? _instance : null;

    public float PlayerCurrentEnergy
    {
        get => m_PlayerCurrentEnergy;
        set
        {
            m_PlayerCurrentEnergy = value;
            ShowPlayerEnergy(value.ConvertToText(false, true));
        }
    }

    public float BotCurrentEnergy
    {
        get => m_BotCurrentEnergy;
        set => m_BotCurrentEnergy = value;
    }

    /// <summary>How full the player's energy bar is drawn, 0 to 1.</summary>
    public float PlayerEnergyBarFill => Mathf.Clamp01(m_PlayerEnergyFillAmount);

    protected override void Awake() => _instance = this;

    protected override void Start() => ShowPlayerEnergy(m_PlayerCurrentEnergy.ConvertToText(false, true));

    public void InitializeEnergy()
    {
        ShowPlayerEnergy(m_PlayerCurrentEnergy.ConvertToText(false, true));
        var bot = BotAIManager.Instance;
        if (bot is not null)
        {
            int level = (int)bot.CurrentLevel;
            if (level >= 0 && level < _botLevelFactors.Length)
                m_BotEnergyIncreaseRate *= _botLevelFactors[level];
            Log.Info("Bot Energy Increase Rate: " + m_BotEnergyIncreaseRate.ToString(CultureInfo.InvariantCulture));
        }
        Log.Info("Player Energy Increase Rate: " + m_PlayerEnergyIncreaseRate.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var rope = RopeManager.Instance;

        m_PlayerEnergyFillAmount += (m_PlayerEnergyIncreaseRate + Dragged(rope, true) / CatchUpDivisor) * dt;
        float playerCandidate = MathF.Floor(m_PlayerEnergyFillAmount * 10f);
        if (m_PlayerCurrentEnergy < playerCandidate && m_PlayerCurrentEnergy < MaxEnergy)
            PlayerCurrentEnergy = playerCandidate;

        m_BotEnergyFillAmount += (m_BotEnergyIncreaseRate + Dragged(rope, false) / CatchUpDivisor) * dt;
        float botCandidate = MathF.Floor(m_BotEnergyFillAmount * 10f);
        if (m_BotCurrentEnergy < botCandidate && m_BotCurrentEnergy < MaxEnergy)
            m_BotCurrentEnergy = botCandidate;

        if (m_PlayerEnergyFill is not null)
            m_PlayerEnergyFill.FillAmount = PlayerEnergyBarFill;
    }

    public void SpendPlayerEnergy(float _amount)
    {
        m_PlayerCurrentEnergy -= _amount;
        ShowPlayerEnergy(m_PlayerCurrentEnergy.ToString(CultureInfo.InvariantCulture));
        m_PlayerEnergyFillAmount = m_PlayerCurrentEnergy / 10f;
    }

    public void SpendBotEnergy(float _amount)
    {
        m_BotCurrentEnergy -= _amount;
        m_BotEnergyFillAmount = m_BotCurrentEnergy / 10f;
    }

    /// <summary>The share of a card still to be filled before it is affordable; 0 or less means playable.</summary>
    public float GetCardFillAmount(float cardEnergyCost)
    {
        if (cardEnergyCost <= m_PlayerCurrentEnergy)
            return 0f;
        return 1f - m_PlayerEnergyFillAmount * 10f / cardEnergyCost;
    }

    private static float Dragged(RopeManager? rope, bool player) => rope is null ? 0f : rope.GetThroneDistanceToHole(player);

    private void ShowPlayerEnergy(string text)
    {
        if (m_PlayerEnergyText is not null)
            m_PlayerEnergyText.Text = text;
    }
}
