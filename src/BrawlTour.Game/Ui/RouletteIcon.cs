using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>One enemy portrait of the roulette's stream, marked when that enemy is already beaten.</summary>
public sealed class RouletteIcon : Component
{
    public Image icon = null!;

    /// <summary>The enemy's name on the portrait's plate.</summary>
    public Text nameTxt = null!;

    /// <summary>The mark laid over a beaten enemy's portrait.</summary>
    public SceneObject deadImg = null!;

    /// <summary>Sixteen mob portraits: stage × 4 + mob.</summary>
    public Sprite[] mobIcons = [];

    /// <summary>Four boss portraits, by stage.</summary>
    public Sprite[] bossIcons = [];

    /// <summary>The names a player reads, in the order of <see cref="mobIcons"/> and <see cref="bossIcons"/>.</summary>
    public string[] mobNames = [];

    public string[] bossNames = [];

    /// <param name="_trueType">What the slot holds now (Deceased once beaten).</param>
    /// <param name="_memoType">Who the slot held, beaten or not.</param>
    public void SetIcon(StageType _stageType, EnemyType _trueType, EnemyType _memoType)
    {
        // A beaten boss keeps its own picture; the mob pictures hold no boss.
        deadImg.SetActive(_trueType == EnemyType.Deceased);
        var boss = _memoType == EnemyType.Boss;
        var index = boss ? (int)_stageType : (int)_stageType * 4 + (int)_memoType;
        icon.Sprite = boss ? bossIcons[index] : mobIcons[index];
        nameTxt.Value = boss ? bossNames[index] : mobNames[index];
    }
}
