using System.Text;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests;

/// <summary>A raise of a channel, named after the channel without "Action", with the arguments it carried.</summary>
public abstract record Raise;

/// <summary>A raise of a channel of the player's side (its name starts with "Player").</summary>
public interface IPlayerSide;

/// <summary>A raise of a channel of the enemy's side (its name starts with "Enemy").</summary>
public interface IEnemySide;

/// <summary>A move of the main camera.</summary>
public interface ICameraMove;

// The fight.
public sealed record PlayerHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IPlayerSide;
public sealed record EnemyHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IEnemySide;
public sealed record EnemyTryToBlock : Raise, IEnemySide;
public sealed record PlayerSetFatality : Raise, IPlayerSide;
public sealed record EnemySetFatality : Raise, IEnemySide;
public sealed record PlayerSetCounter(bool Open) : Raise, IPlayerSide;
public sealed record PlayerIsReadyToFight : Raise, IPlayerSide;
public sealed record EnemyIsReadyToFight : Raise, IEnemySide;
public sealed record PlayerIsSet : Raise, IPlayerSide;
public sealed record PlayerIsOnStage : Raise, IPlayerSide;
public sealed record PlayerLoad(SkinType Skin, WeaponType Weapon) : Raise, IPlayerSide;
public sealed record EnemySetSelf(EnemyType Enemy) : Raise, IEnemySide;
public sealed record PlayerGoToStage : Raise, IPlayerSide;
public sealed record EnemyLeaveStage : Raise, IEnemySide;
public sealed record PlayerResetRounds : Raise, IPlayerSide;
public sealed record EnemyResetRounds : Raise, IEnemySide;
public sealed record PlayerSetForFakeHit : Raise, IPlayerSide;
public sealed record EnemySetForFakeHit : Raise, IEnemySide;
public sealed record PlayerResetAfterFakeHit : Raise, IPlayerSide;
public sealed record EnemyResetAfterFakeHit : Raise, IEnemySide;

// The rounds and the tutorial.
public sealed record LevelStart : Raise;
public sealed record LevelSettled(LevelSettlement Settlement) : Raise;
public sealed record RoundPrepare : Raise;
public sealed record RoundStart : Raise;
public sealed record RoundFinish(RoundResult Result) : Raise;
public sealed record TutTaskCompleted : Raise;
public sealed record TutorialPlayerSetTutorialMode(bool Set) : Raise;
public sealed record TutorialPlayerSetControllable(bool Set) : Raise;
public sealed record TutorialEnemySetTutorialMode(bool Set) : Raise;
public sealed record TutorialEnemyDoNormalHit : Raise;

// The HUD.
public sealed record AttackBtnPressed : Raise;
public sealed record AttackBtnReleased : Raise;
public sealed record BlockBtnPressed : Raise;
public sealed record BlockBtnReleased : Raise;
public sealed record PlayerShowChargeBar(float Duration) : Raise, IPlayerSide;
public sealed record PlayerHideChargeBar(bool Success) : Raise, IPlayerSide;
public sealed record EnemyShowChargeBar(float Duration) : Raise, IEnemySide;
public sealed record EnemyHideChargeBar(bool Success) : Raise, IEnemySide;
public sealed record PlayerUpdateHpBar(int Hp, int MaxHp) : Raise, IPlayerSide;
public sealed record EnemyUpdateHpBar(int Hp, int MaxHp) : Raise, IEnemySide;
public sealed record PlayerUpdateRounds(int RoundsLeft) : Raise, IPlayerSide;
public sealed record EnemyUpdateRounds(int RoundsLeft) : Raise, IEnemySide;
public sealed record PlayerOnHitWriting(int Dmg) : Raise, IPlayerSide;
public sealed record EnemyOnHitWriting(int Dmg) : Raise, IEnemySide;
public sealed record ShowCounterIcon : Raise;
public sealed record HideCounterIcon(bool Result) : Raise;
public sealed record ShowMessage(MsgType Message) : Raise;
public sealed record SetTutorialPanel(bool Set) : Raise;
public sealed record SetTutorialMsg(TutorialMsg Msg, bool Set) : Raise;

// The record.
public sealed record DataLoaded : Raise;
public sealed record PlayerAddCoin : Raise;
public sealed record UpdateProgressUI : Raise;

// The panels, the scenery, the camera and the music.
/// <summary>A raise whose argument is a list of panels; two are equal when they name the same panels in order.</summary>
public abstract record PanelList(UIPanelType[] Panels) : Raise
{
    public virtual bool Equals(PanelList? _other) => base.Equals(_other) && Panels.SequenceEqual(_other.Panels);

    public override int GetHashCode() => Panels.Length;

    protected override bool PrintMembers(StringBuilder _builder)
    {
        _builder.AppendJoin(',', Panels);
        return true;
    }
}

public sealed record ShowUIPanels(params UIPanelType[] Panels) : PanelList(Panels);
public sealed record ShowHiddenUIPanels(params UIPanelType[] Panels) : PanelList(Panels);
public sealed record HideAllUIPanels : Raise;
public sealed record StartRoulette(EnemyType Enemy) : Raise;
public sealed record CallForMob : Raise;
public sealed record CallForBoss : Raise;
public sealed record HideMobAfterFakeHit : Raise;
public sealed record ChangeStage(StageType Stage) : Raise;
public sealed record SetBgm(bool On) : Raise;
public sealed record CamLookAtPlayer : Raise, ICameraMove;
public sealed record CamLookAtEnemy : Raise, ICameraMove;
public sealed record CamLookAtArena : Raise, ICameraMove;
public sealed record CamLookAtPlayerDoingFatality : Raise, ICameraMove;
public sealed record CamLookAtEnemyDoingFatality : Raise, ICameraMove;
