using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    // Ten frames per second, so counts over time come out whole.
    private readonly TestHost _t = new(timeStep: 0.1f);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_burst_comes_out_when_the_emitter_goes_live_and_dies_after_its_lifetime()
    {
        var emitter = Emitter(burst: 12, rate: 0f, lifetime: 0.55f);

        Assert.Equal(12, emitter.ParticleCount);
        _t.Host.Step(5);
        Assert.Equal(12, emitter.ParticleCount);
        _t.Host.Step();
        Assert.Equal(0, emitter.ParticleCount);

        // Off clears; on again bursts again.
        emitter.Enabled = false;
        Assert.Equal(0, emitter.ParticleCount);
        emitter.Enabled = true;
        Assert.Equal(12, emitter.ParticleCount);
        emitter.Owner.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Theory]
    // 25 per second for 1 s: 25 alive, none old enough to die
    [InlineData(25f, 5f, 100, 10, 25)]
    // lifetime 0.35 s at 10 per second: at most 4 alive at a time (3 emitted before, 1 now)
    [InlineData(10f, 0.35f, 100, 20, 4)]
    // the cap holds back emission, it does not replace old particles
    [InlineData(100f, 5f, 30, 10, 30)]
    public void Continuous_emission_follows_the_rate_the_lifetime_and_the_cap(float rate, float lifetime, int max, int frames, int alive)
    {
        var emitter = Emitter(burst: 0, rate: rate, lifetime: lifetime);
        emitter.MaxParticles = max;

        _t.Host.Step(frames);

        Assert.Equal(alive, emitter.ParticleCount);
    }

    [Fact]
    public void Unscaled_emitters_play_while_the_clock_stands_and_each_particle_is_a_sprite_draw()
    {
        _t.Scene.Create("camera").AddComponent<Camera>();
        var scaled = Emitter(burst: 0, rate: 10f, lifetime: 5f);
        var unscaled = Emitter(burst: 0, rate: 10f, lifetime: 5f);
        unscaled.UseUnscaledTime = true;
        _t.Engine.Time.TimeScale = 0f;

        _t.Host.Step(5);

        Assert.Equal(0, scaled.ParticleCount);
        Assert.Equal(5, unscaled.ParticleCount);
        Assert.Equal(5, _t.Engine.Graphics.DrawList.Sprites.Length);
    }

    [Fact]
    public void Particles_fly_from_the_emitter_in_world_space_and_fade_to_the_end_colour()
    {
        _t.Scene.Create("camera").AddComponent<Camera>();
        var emitter = Emitter(burst: 1, rate: 0f, lifetime: 1f);
        emitter.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        emitter.SpeedRange = new Vector2(1f, 1f);
        emitter.Direction = 90f;
        emitter.Spread = 0f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.Restart();

        _t.Host.Step(5);
        // The emitter moving later does not drag its particles along.
        emitter.Transform.LocalPosition = Vector3.Zero;
        _t.Host.Step();

        var drawn = Assert.Single(_t.Engine.Graphics.DrawList.Sprites.ToArray());
        // 1920 px over 10 units: 192 px per unit; 0.6 units up after six frames of 0.1 s.
        Assert.Equal(540f + 384f, drawn.Centre.X, 2);
        Assert.Equal(960f - (0.6f * 192f), drawn.Centre.Y, 2);
        Assert.Equal(0.4f, drawn.Color.A, 3);
    }

    private ParticleEmitter Emitter(int burst, float rate, float lifetime)
    {
        var emitter = new ParticleEmitter
        {
            Sprite = Sprite.Circle("spark", 8f, Color.White),
            Burst = burst,
            RatePerSecond = rate,
            Lifetime = lifetime,
        };
        return _t.Scene.Create("emitter").AddComponent(emitter);
    }
}
