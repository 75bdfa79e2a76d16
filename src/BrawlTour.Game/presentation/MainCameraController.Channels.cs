namespace BrawlTour.Game.Presentation;

// The camera's channels: each asks for one move, answered with GameManager.CamMoveDoneAction when it ends.
public partial class MainCameraController
{
    /// <summary>Back to the opening view.</summary>
    public static event Action? CamLookAtSkyAction;

    public static event Action? CamLookAtPlayerAction;

    public static event Action? CamLookAtEnemyAction;

    /// <summary>Both fighters in view, the fight HUD around them.</summary>
    public static event Action? CamLookAtArenaAction;

    /// <summary>The slowed run over the player's finishing move.</summary>
    public static event Action? CamLookAtPlayerDoingFatalityAction;

    /// <summary>The slowed run over the enemy's finishing move.</summary>
    public static event Action? CamLookAtEnemyDoingFatalityAction;

    /// <summary>The interface camera (the shops' fighter view) shown (true) or hidden.</summary>
    public static event Action<bool>? SetUICameraAction;

    internal static void RaiseCamLookAtSkyAction() => CamLookAtSkyAction?.Invoke();

    internal static void RaiseCamLookAtPlayerAction() => CamLookAtPlayerAction?.Invoke();

    internal static void RaiseCamLookAtEnemyAction() => CamLookAtEnemyAction?.Invoke();

    internal static void RaiseCamLookAtArenaAction() => CamLookAtArenaAction?.Invoke();

    internal static void RaiseCamLookAtPlayerDoingFatalityAction() => CamLookAtPlayerDoingFatalityAction?.Invoke();

    internal static void RaiseCamLookAtEnemyDoingFatalityAction() => CamLookAtEnemyDoingFatalityAction?.Invoke();

    internal static void RaiseSetUICameraAction(bool _set) => SetUICameraAction?.Invoke(_set);
}
