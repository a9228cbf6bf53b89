/*
 * Tests small scene components one at a time. Place puts a component on an empty object in the
 * world, then the test steps the host's frames and looks at what changed. The advertising test
 * uses ScriptedAdvertising, which calls the script's listener directly and reports a result chosen
 * beforehand.
 */
using Qivra.Game.Tools;

namespace Qivra.Game.Tests.Tools;

public sealed class SceneScriptTests : IDisposable
{
    /// <summary>
    /// A frame of 1/64 second is exact in binary, so the event times can be compared without a
    /// tolerance.
    /// </summary>
    private readonly TestHost host = new() { FramesPerSecond = 64 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_repeated_event_keeps_its_rhythm()
    {
        List<double> times = [];
        Place(new InvokeRepeatEvent { time = 0.5f }).events.Wire(() => times.Add(Time.Elapsed));
        host.StepSeconds(3);

        Assert.Equal([0.5, 1.5, 2.5], times);
    }

    /// <summary>
    /// Copies come at the start and after 1 second, and each lasts 1.5. At 1.2 seconds both are
    /// alive, at 1.8 the first is gone. Without repeating none is spawned.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f, 2), InlineData(true, 1.8f, 1), InlineData(false, 1.2f, 0)]
    public void Spawned_copies_come_upright_and_go_after_their_time(bool repeating, float seconds, int copies)
    {
        var template = Template.Of(() => new SceneObject(), "Copy");
        Place(new ObjectInstance { spawnTemplate = template, Repeating = repeating, RepeatTime = 1, DestroyTimeDelay = 1.5f });
        host.StepSeconds(seconds);

        var alive = World.TopObjects.Where(top => top.Name == "Copy").ToList();
        Assert.Equal(copies, alive.Count);
        Assert.All(alive, copy => Assert.Equal(Quaternion.Identity, copy.Transform.Rotation));
    }

    [Fact]
    public void An_explosion_throws_and_shrinks_only_bodies_and_never_below_zero()
    {
        // Without gravity only the explosion moves the shard, which starts at x = 1. The plinth
        // has no body and must keep its scale.
        var shard = new SceneObject("Shard", new Rigidbody { UseGravity = false }) { Transform = { Position = Vector3.UnitX } };
        var plinth = new SceneObject("Plinth");
        Place(new CellExplosion { minForce = 100, maxForce = 200, radious = 5 }).SceneObject.AddChildren(shard, plinth);
        host.Step(100);
        Assert.Equal(0.5f, shard.Transform.LocalScale.Y, 0.001f);
        Assert.True(shard.Transform.Position.X > 1.5f);

        // The first 100 steps took half of the scale, so 150 more at that rate would give -0.25;
        // it has to stop at zero.
        host.Step(150);
        Assert.Equal((Vector3.Zero, Vector3.One), (shard.Transform.LocalScale, plinth.Transform.LocalScale));
    }

    [Fact]
    public void The_pointer_turns_an_object_only_while_it_is_rotating()
    {
        var turner = Place(new RotateByCursorSpeed());
        // This move comes before rotating is switched on, so it must not turn the object, only set
        // where the next move starts.
        MoveMouse(new(100, 0));
        turner.SetIsRotating(true);
        MoveMouse(new(60, 20));
        // The pointer went by -40, 20. Half a degree per pixel, with the sideways move reversed,
        // gives 10 about x and 20 about y.
        Assert.Equal(0, Vector3.Distance(new(10, 20, 0), turner.Transform.EulerAngles), 0.01f);

        turner.ResetRotation();
        Assert.Equal(Quaternion.Identity, turner.Transform.Rotation);
    }

    [Theory]
    [InlineData(ShowResult.Finished, "Info: 広告の表示成功"), InlineData(ShowResult.Skipped, "Info: 広告スキップ")]
    [InlineData(ShowResult.Failed, "Warning: 広告の表示失敗")]
    public void An_advertisement_is_shown_once_it_is_ready_and_only_logged(ShowResult result, string lastLine)
    {
        var service = new ScriptedAdvertising(result);
        var script = Place(new NewBehaviourScript { service = service, gameId = "game-7" });
        // Lets the script start, so that the service has its listener before RecoverFromError
        // calls it.
        host.Step();
        // Asked too early: this must log that the ad is not ready and show nothing.
        script.PlayRewardedAd();
        service.RecoverFromError();
        script.PlayRewardedAd();

        Assert.Equal("game-7", service.GameId);
        Assert.Equal(
            ["Info: Rewarded ad is not ready!", "Info: 広告でエラー発生 : no fill", "Info: Rewardedの準備が完了", "Info: Rewardedの広告が開始",
                "Info: Rewardedの表示終了", lastLine],
            host.Logged.Select(entry => entry.ToString()));
    }

    private static T Place<T>(T component) where T : Component => World.Add(new SceneObject()).Add(component);

    private void MoveMouse(Vector2 position)
    {
        DeviceInput.Post(new MouseMoved(position));
        host.Step();
    }

    private sealed class ScriptedAdvertising(ShowResult result) : IAdvertisingService
    {
        private IAdvertisingListener? listener;
        /// <summary>
        /// Null until RecoverFromError sets it, so no named placement is ready before that.
        /// </summary>
        private string? readyPlacement;

        public string? GameId { get; private set; }

        public void Initialize(string gameId) => GameId = gameId;

        public void AddListener(IAdvertisingListener listener) => this.listener = listener;

        public bool IsReady(string placementId) => placementId == readyPlacement;

        /// <summary>
        /// Start and finish are reported within the one call, so the log is complete without
        /// another frame. A listener must have been added first.
        /// </summary>
        public void Show(string placementId)
        {
            listener!.OnAdStarted(placementId);
            listener.OnAdFinished(placementId, result);
        }

        public void RecoverFromError()
        {
            listener!.OnAdError("no fill");
            listener.OnAdReady(readyPlacement = "Rewarded");
        }
    }
}
