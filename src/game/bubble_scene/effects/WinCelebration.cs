using static Morva.BubbleGameNS.Particles;

namespace Morva.BubbleGameNS;

/// <summary>The confetti that shoots out of the turret when the goal is met, and keeps raining afterwards.</summary>
public static class WinCelebration
{
    private const float kScale = 0.5f;

    public static ParticleEmitter Create()
    {
        var rain = Rain();
        var celebration = Mix(
            "WinCelebration",
            Flash(kGold, 7, 0.5f),
            Ring(Color.White, 8, 0.55f),
            Confetti(70, direction: (62, 118), speed: (14, 34)),
            Confetti(40, direction: (50, 130), speed: (12, 28)).With(volley => volley.Delay = 0.35f),
            rain);
        rain.At(0, 17);
        celebration.Node.Scaled(kScale).AboveBoard().FindAllBelow<ParticleEmitter>()
            .ForEach(layer => layer.PlayOnEnable = true);
        return celebration;
    }

    /// <summary>Confetti that falls without end from a line as wide as the board.</summary>
    public static ParticleEmitter Rain() => Confetti(0, direction: (250, 290), speed: (1, 3)).With(rain =>
    {
        rain.Rate = 16;
        rain.Duration = 1;
        rain.Loops = rain.PlayOnEnable = true;
        rain.Area = new Vector2(12, 0);
        rain.Lifetime = (3.5f, 5);
    });
}
