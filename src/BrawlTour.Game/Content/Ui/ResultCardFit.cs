using System.Numerics;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Sizes the result card to what it shows: without the weapon's experience (a lost level, or a won one whose
/// weapon is already unlocked) the card is that block shorter, so the buttons sit under the reward, with no
/// gap above them, as they sit under the experience after a level that gained some.
/// </summary>
public sealed class ResultCardFit : Component, IFrameTicker
{
    public UiNode card = null!;
    public SceneObject expBlock = null!;
    public float fullHeight;
    public float blockHeight;

    // After the routines that show the screen, before it is drawn.
    public FramePhase Phase => FramePhase.Late;

    public void Tick(float _deltaTime)
    {
        var height = expBlock.ActiveSelf ? fullHeight : fullHeight - blockHeight;
        if (card.Size.Y != height) card.Size = new Vector2(card.Size.X, height);
    }
}
