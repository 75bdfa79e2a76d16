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

// Which logs hear a channel: each log hears every channel whose record carries its mark (see RaiseLog.HearEvery).

/// <summary>Heard by the match flow's log (Core/FlowLog).</summary>
public interface IFlowLogged;

/// <summary>Heard by the fighters' log (Fighters/ChannelLog).</summary>
public interface IFightLogged;

/// <summary>Heard by the record's log (Progress/ChannelRecorder).</summary>
public interface IDataLogged;

// The fight.
public sealed record PlayerHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IPlayerSide, IFightLogged;
public sealed record EnemyHurt(int Damage, int AttackId, bool Charged, bool Fatality, int FatalityId, bool Armed) : Raise, IEnemySide, IFightLogged;
public sealed record EnemyTryToBlock : Raise, IEnemySide, IFightLogged;
public sealed record PlayerSetFatality : Raise, IPlayerSide, IFightLogged;
public sealed record EnemySetFatality : Raise, IEnemySide, IFightLogged;
public sealed record PlayerSetCounter(bool Open) : Raise, IPlayerSide, IFlowLogged, IFightLogged;
public sealed record PlayerIsReadyToFight : Raise, IPlayerSide, IFightLogged;
public sealed record EnemyIsReadyToFight : Raise, IEnemySide, IFightLogged;
public sealed record PlayerIsSet : Raise, IPlayerSide, IFightLogged;
public sealed record PlayerIsOnStage : Raise, IPlayerSide, IFightLogged;
public sealed record PlayerLoad(SkinType Skin, WeaponType Weapon) : Raise, IPlayerSide, IFlowLogged;
public sealed record EnemySetSelf(EnemyType Enemy) : Raise, IEnemySide, IFlowLogged;
public sealed record PlayerGoToStage : Raise, IPlayerSide;
public sealed record EnemyLeaveStage : Raise, IEnemySide;
public sealed record PlayerResetRounds : Raise, IPlayerSide, IFlowLogged;
public sealed record EnemyResetRounds : Raise, IEnemySide, IFlowLogged;
public sealed record PlayerSetForFakeHit : Raise, IPlayerSide, IFlowLogged;
public sealed record EnemySetForFakeHit : Raise, IEnemySide, IFlowLogged;
public sealed record PlayerResetAfterFakeHit : Raise, IPlayerSide, IFlowLogged;
public sealed record EnemyResetAfterFakeHit : Raise, IEnemySide, IFlowLogged;

// The rounds and the tutorial.
public sealed record LevelStart : Raise;
public sealed record LevelSettled(LevelSettlement Settlement) : Raise, IFlowLogged;
public sealed record RoundPrepare : Raise, IFlowLogged;
public sealed record RoundStart : Raise, IFlowLogged;
public sealed record RoundFinish(RoundResult Result) : Raise, IFightLogged;
public sealed record TutTaskCompleted : Raise, IFightLogged;
public sealed record TutorialPlayerSetTutorialMode(bool Set) : Raise, IFlowLogged;
public sealed record TutorialPlayerSetControllable(bool Set) : Raise, IFlowLogged;
public sealed record TutorialEnemySetTutorialMode(bool Set) : Raise, IFlowLogged;
public sealed record TutorialEnemyDoNormalHit : Raise, IFlowLogged, IFightLogged;

// The HUD.
public sealed record AttackBtnPressed : Raise, IFlowLogged;
public sealed record AttackBtnReleased : Raise, IFlowLogged;
public sealed record BlockBtnPressed : Raise;
public sealed record BlockBtnReleased : Raise;
public sealed record PlayerShowChargeBar(float Duration) : Raise, IPlayerSide, IFightLogged;
public sealed record PlayerHideChargeBar(bool Success) : Raise, IPlayerSide, IFightLogged;
public sealed record EnemyShowChargeBar(float Duration) : Raise, IEnemySide, IFightLogged;
public sealed record EnemyHideChargeBar(bool Success) : Raise, IEnemySide, IFightLogged;
public sealed record PlayerUpdateHpBar(int Hp, int MaxHp) : Raise, IPlayerSide, IFightLogged;
public sealed record EnemyUpdateHpBar(int Hp, int MaxHp) : Raise, IEnemySide, IFightLogged;
public sealed record PlayerUpdateRounds(int RoundsLeft) : Raise, IPlayerSide, IFlowLogged, IFightLogged;
public sealed record EnemyUpdateRounds(int RoundsLeft) : Raise, IEnemySide, IFlowLogged, IFightLogged;
public sealed record PlayerOnHitWriting(int Dmg) : Raise, IPlayerSide, IFightLogged;
public sealed record EnemyOnHitWriting(int Dmg) : Raise, IEnemySide, IFightLogged;
public sealed record ShowCounterIcon : Raise, IFlowLogged, IFightLogged;
public sealed record HideCounterIcon(bool Result) : Raise, IFightLogged;
public sealed record ShowMessage(MsgType Message) : Raise, IFlowLogged;
public sealed record SetTutorialPanel(bool Set) : Raise, IFlowLogged;
public sealed record SetTutorialMsg(TutorialMsg Msg, bool Set) : Raise, IFlowLogged, IFightLogged;

// The record.
public sealed record DataLoaded : Raise, IDataLogged;
public sealed record PlayerAddCoin : Raise, IDataLogged;
public sealed record UpdateProgressUI : Raise, IDataLogged;

// The panels, the scenery, the camera and the music.
/// <summary>A raise whose argument is a list of panels; two are equal when they name the same panels in order.</summary>
public abstract record PanelList(UIPanelType[] Panels) : Raise
{
    /// <summary>
    /// The base call rejects null and a different record type, so _other can be read safely
    /// afterwards and ShowUIPanels never equals ShowHiddenUIPanels, even with the same panels.
    /// Order and repeats count: panels A, B differ from B, A.
    /// </summary>
    public virtual bool Equals(PanelList? _other) => base.Equals(_other) && Panels.SequenceEqual(_other.Panels);

    /// <summary>
    /// Equal lists have equal lengths, so equal raises hash alike as required. Different lists of
    /// one length share a hash and are told apart by Equals.
    /// </summary>
    public override int GetHashCode() => Panels.Length;

    /// <summary>
    /// Writes the panels themselves, where the generated text would show only the array's type
    /// name, so that a failed assertion can be read. Returning true reports that members were
    /// written.
    /// </summary>
    protected override bool PrintMembers(StringBuilder _builder)
    {
        _builder.AppendJoin(',', Panels);
        return true;
    }
}

public sealed record ShowUIPanels(params UIPanelType[] Panels) : PanelList(Panels), IFlowLogged;
public sealed record ShowHiddenUIPanels(params UIPanelType[] Panels) : PanelList(Panels), IFlowLogged;
public sealed record HideAllUIPanels : Raise, IFlowLogged;
public sealed record StartRoulette(EnemyType Enemy) : Raise, IFlowLogged;
public sealed record CallForMob : Raise, IFlowLogged;
public sealed record CallForBoss : Raise, IFlowLogged;
public sealed record HideMobAfterFakeHit : Raise, IFlowLogged;
public sealed record ChangeStage(StageType Stage) : Raise, IFlowLogged, IDataLogged;
public sealed record SetBgm(bool On) : Raise, IFlowLogged;
public sealed record CamLookAtPlayer : Raise, ICameraMove, IFlowLogged;
public sealed record CamLookAtEnemy : Raise, ICameraMove, IFlowLogged;
public sealed record CamLookAtArena : Raise, ICameraMove, IFlowLogged;
public sealed record CamLookAtPlayerDoingFatality : Raise, ICameraMove, IFlowLogged;
public sealed record CamLookAtEnemyDoingFatality : Raise, ICameraMove, IFlowLogged;
