/*
 * Checks every shipped sound's samples against limits on high-frequency energy and on offset from
 * zero. Every supplies the sound names to two theories, and a third tests ShareAbove itself on
 * generated tones.
 */
using Lumetra.Media.Sound.Analysis;

namespace Lumetra.Media.Tests.Sound;

public class SpectrumTests
{
    private const int Rate = Engine.Audio.AudioClip.DefaultRate;

    public static TheoryData<string> Every() => ShippedSounds.Named((_, _) => true);

    [Theory]
    [MemberData(nameof(Every))]
    public void No_sound_puts_more_than_a_small_share_of_its_energy_above_the_harsh_band(string name)
    {
        var samples = ShippedSounds.Samples(name);

        Assert.InRange(SoundMeasure.ShareAbove(samples, Rate, 5000), 0, 0.04);
        Assert.InRange(SoundMeasure.ShareAbove(samples, Rate, 10000), 0, 0.005);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void No_sound_sits_off_zero(string name)
    {
        var samples = ShippedSounds.Samples(name);

        // The limit scales with the sound's own level: at an Rms of 0.2 the offset may reach
        // 0.002.
        Assert.InRange(Math.Abs(SoundMeasure.Offset(samples)), 0, 0.01 * SoundMeasure.Rms(samples));
    }

    [Theory]
    [InlineData(440, 0.0)]
    [InlineData(7000, 1.0)]
    public void The_share_above_the_harsh_band_sees_where_a_tone_lies(double hertz, double share)
    {
        // Half a second of sine: 440 Hz lies below the 5000 limit, 7000 Hz above it.
        var tone = Enumerable.Range(0, Rate / 2).Select(i => 0.3f * MathF.Sin((float)(2 * Math.PI * hertz * i / Rate)));

        Assert.Equal(share, SoundMeasure.ShareAbove([.. tone], Rate, 5000), 2);
    }
}
