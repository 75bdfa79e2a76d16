using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// One upgrade card: a skill's level, value and next gain, the button that buys the next level, and on the
/// earnings card the button that collects the coins earned while the game was closed.
/// </summary>
public sealed class SkillViewer : Component
{
    public DataStorage dataSO = null!;
    public SfxController sfxCtrl = null!;
    /// <summary>Answers a press on an upgrade the coins do not reach.</summary>
    public Refusal refusal = null!;
    public Text skillTitle = null!;
    public Text skillLevel = null!;
    public Text skillCurrValue = null!;
    public Text skillAddValue = null!;
    public Text coinCost = null!;
    public Button upgradeSkillButton = null!;
    public Image skillIcon = null!;
    public string healthCapacityString = "Health";
    public string hitPowerString = "Damage";
    public string offlineEarningsString = "Earnings";
    public Sprite? healthSprite;
    public Sprite? powerSprite;
    public Sprite? earningSprite;
    public Text offlineRewardValue = null!;
    public SceneObject getRewardBtnObj = null!;
    public ParticleEffect? moneyPS;
    public Skill? concreteSkill;
    public int concreteCost;

    protected override void Awake() => Listen(Data.Channel.PlayerAddCoinAction, PrepareViewer);

    protected override void OnEnable()
    {
        if (concreteSkill is not null) PrepareViewer();
    }

    /// <summary>Binds the card to a skill and fills in everything it shows.</summary>
    public void StartInit(SkillType _skillType)
    {
        concreteSkill = dataSO.Data.GetSkill(_skillType);
        switch (_skillType)
        {
            case SkillType.HealthCapacity:
                Fill(healthCapacityString, healthSprite, dataSO.GetPlayerHp().ToString(), dataSO.GetPlayerNextHp() - dataSO.GetPlayerHp());
                break;
            case SkillType.DamagePower:
                Fill(hitPowerString, powerSprite, dataSO.GetPlayerDamage().ToString(),
                    dataSO.GetPlayerNextDamage() - dataSO.GetPlayerDamage());
                break;
            case SkillType.OfflineEarning:
                Fill(offlineEarningsString, earningSprite, dataSO.OfflineEarnings + " per min",
                    dataSO.NextOfflineEarnings - dataSO.OfflineEarnings);
                // Shown here only: once collected it stays hidden, whatever later upgrades redraw.
                if (dataSO.MoneyForAllTime > 0) getRewardBtnObj.SetActive(true);
                var rewardButton = getRewardBtnObj.GetComponent<Button>()!;
                rewardButton.RemoveAllListeners();
                rewardButton.Click.AddListener(OnRewardClicked);
                offlineRewardValue.Value = dataSO.MoneyForAllTime.ToString();
                break;
        }
        PrepareViewer();
    }

    /// <summary>Level, price and whether the coins reach it.</summary>
    public void PrepareViewer()
    {
        if (concreteSkill is null) return;
        skillLevel.Value = concreteSkill.Level.ToString();
        concreteCost = GetCost();
        coinCost.Value = concreteCost.ToString();
        upgradeSkillButton.Interactable = dataSO.Data.Coins >= concreteCost;
        upgradeSkillButton.RemoveAllListeners();
        upgradeSkillButton.Click.AddListener(OnUpgradeClicked);
        upgradeSkillButton.Refused.AddListener(OnUpgradeRefused);
    }

    /// <summary>The price of the skill's next level.</summary>
    public int GetCost() => concreteSkill?.ConcreteSkillType switch
    {
        SkillType.HealthCapacity => dataSO.GetPlayerHpUpgradeCost(),
        SkillType.DamagePower => dataSO.GetPlayerDamageUpgradeCost(),
        SkillType.OfflineEarning => dataSO.GetOfflineEarningsUpgradeCost(),
        _ => 0,
    };

    /// <summary>Buys the next level at the price shown; the button's interactable state is the guard.</summary>
    public void UpgradeSkill()
    {
        if (concreteSkill is null) return;
        concreteSkill.UpgradeSkill();
        dataSO.Data.AddCoins(-concreteCost);
        StartInit(concreteSkill.ConcreteSkillType);
    }

    /// <summary>Pays the offline coins once and counts offline time from now.</summary>
    public void GetOfflineBonus()
    {
        dataSO.Data.AddCoins(dataSO.MoneyForAllTime);
        dataSO.MoneyForAllTime = 0;
        dataSO.StampSession();
        moneyPS?.Play();
        getRewardBtnObj.SetActive(false);
    }

    private void Fill(string title, Sprite? icon, string currentValue, int gain)
    {
        skillTitle.Value = title;
        skillIcon.Sprite = icon;
        skillCurrValue.Value = currentValue;
        skillAddValue.Value = "+ " + gain;
    }

    private void OnUpgradeClicked()
    {
        sfxCtrl.PlaySfx(SfxType.Upgrade);
        UpgradeSkill();
    }

    private void OnUpgradeRefused() => refusal.Answer(upgradeSkillButton.SceneObject.GetComponent<UiNode>()!, coinCost);

    private void OnRewardClicked()
    {
        sfxCtrl.PlaySfx(SfxType.Money);
        GetOfflineBonus();
    }
}
