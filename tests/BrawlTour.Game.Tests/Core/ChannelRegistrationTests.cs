using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Core;

/// <summary>
/// A channel hears the components that are enabled: they list their reaction once, and it is added when they are
/// enabled and removed when they are disabled. Shown here on Data.PlayerAddCoinAction, raised by a real AddCoins.
/// </summary>
public sealed class ChannelRegistrationTests : IDisposable
{
    private readonly Scene scene = new(new FakeWallClock());
    private readonly Data data = new([], [], []);
    private readonly List<string> heard = [];

    public void Dispose() => scene.Teardown(); // disabling every listener removes its reaction

    private sealed class CoinListener : Component
    {
        public List<string> Heard { get; init; } = null!;

        protected override void Awake() => Listen(Data.Channel.PlayerAddCoinAction, PlayerAddCoinReaction);

        private void PlayerAddCoinReaction() => Heard.Add(SceneObject.Name);
    }

    private CoinListener Listener(string name, SceneObject? parent = null) =>
        new SceneObject(scene, name, parent).AddComponent(new CoinListener { Heard = heard });

    /// <summary>
    /// Clears the shared list first and returns a copy, so each result covers one raise and is not
    /// altered by the next.
    /// </summary>
    private List<string> Raise()
    {
        heard.Clear();
        data.AddCoins(1);
        return [.. heard];
    }

    [Fact]
    public void A_component_whose_object_is_hidden_hears_nothing()
    {
        var enemy = new SceneObject(scene, "enemy");
        var mob = Listener("mob", enemy);
        var boss = Listener("boss", enemy);
        boss.SceneObject.SetActive(false);
        scene.Begin();

        Assert.Equal(["mob"], Raise());

        mob.SceneObject.SetActive(false);
        boss.SceneObject.SetActive(true);
        Assert.Equal(["boss"], Raise());

        enemy.SetActive(false); // hiding a parent silences what is below it
        Assert.Empty(Raise());
    }

    [Fact]
    public void A_component_enabled_disabled_and_enabled_again_is_called_once_per_raise()
    {
        var listener = Listener("listener");
        scene.Begin();

        // Switches off and on by both routes, the object and the component; a subscription left
        // over from either would list the name twice.
        listener.SceneObject.SetActive(false);
        listener.SceneObject.SetActive(true);
        listener.Enabled = false;
        listener.Enabled = true;

        Assert.Equal(["listener"], Raise());
    }
}
