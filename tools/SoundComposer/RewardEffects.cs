namespace Menagerie.SoundComposer;

/// <summary>Effects of earning: coins, rewards, experience and levels. Brighter and higher the bigger the gain.</summary>
public static class RewardEffects
{
    static Stereo Room(Stereo dry, double wet) => Reverb.Apply(dry, wet, 0.72, 0.4, 0.01);

    /// <summary>A tap on the island: one light coin. It can come many times a second, so it is short and gentle.</summary>
    public static Stereo TapGold()
    {
        var s = new Stereo(0.45).Add(Effects.Coin(Pitch.Hz("E6"), 0.8, 0.1));
        return Room(s, 0.3).Trim(0.45, 0.15);
    }

    /// <summary>Coins poured out: a cascade of little coins over a warm C major chord.</summary>
    public static Stereo Reward()
    {
        var rng = new Rng(8);
        var s = new Stereo(1.3);
        string[] coins = ["G5", "C6", "E6", "D6", "G6", "E6", "C7"];
        for (int i = 0; i < coins.Length; i++)
            s.Add(Effects.Coin(Pitch.Hz(coins[i]), 0.45 * rng.Range(0.85, 1), rng.Range(-0.7, 0.7)), i * 0.055 + rng.Range(0, 0.01));
        foreach (string n in new[] { "C5", "E5", "G5" })
            s.Add(Instruments.Marimba(Pitch.Hz(n), 0.5, 1.2), 0.02, 1, 0);
        return Room(s, 0.6).Trim(1.3, 0.4);
    }

    /// <summary>Experience arriving at the bar: a round bubble that rises, with a glint on top.</summary>
    public static Stereo AddExp()
    {
        var s = new Stereo(0.55);
        s.Add(Synth.Glide(0.22, t => 520 * Math.Pow(2, t / 0.22 * 1.0), t => 0.5 * Envelope.Hump(t, 0.05, 0.22)), 0);
        s.Add(Instruments.Bell(Pitch.Hz("G6"), 0.35, 0.25, 2.0, 0.6), 0.14, 1, 0.3);
        return Room(s, 0.4).Trim(0.55, 0.2);
    }

    /// <summary>A level up: a quick fanfare up the chord on marimba and bells, landing on a held bright chord.</summary>
    public static Stereo LevelUp()
    {
        var s = new Stereo(2.0);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            s.Add(Instruments.Marimba(Pitch.Hz(run[i]), 0.9, 0.9), i * 0.09, 1, -0.3 + 0.2 * i);
            s.Add(Instruments.Bell(Pitch.Hz(run[i]) * 2, 0.3, 0.5, 3.0, 1.0), i * 0.09 + 0.01, 1, 0.3 - 0.2 * i);
        }
        foreach (string n in new[] { "C5", "E5", "G5", "C6", "E6" })
            s.Add(Instruments.Pad(Pitch.Hz(n), 0.5, 0.55, 0.05, 0.9, 0.6), 0.36, 0.8);
        s.Add(Instruments.Bell(Pitch.Hz("G6"), 0.5, 1.0, 3.0, 1.0), 0.36, 1, 0.2);
        s.Add(Effects.Swish(0.6, 1500, 8000, new Rng(5)), 0.2, 0.2);
        return Room(s, 0.7).Trim(2.0, 0.6);
    }

    /// <summary>Buying an animal: a coin handed over and a box landing with a soft wooden knock.</summary>
    public static Stereo PurchaseAnimal()
    {
        var s = new Stereo(0.7);
        s.Add(Effects.Coin(Pitch.Hz("C6"), 0.6, -0.2));
        s.Add(Effects.Pop(900, 300), 0.12, 0.7, 0.1);
        s.Add(Instruments.Marimba(Pitch.Hz("G4"), 0.8, 0.5), 0.13, 1, 0.1);
        s.Add(Instruments.Marimba(Pitch.Hz("C5"), 0.6, 0.5), 0.21, 1, 0.2);
        return Room(s, 0.35).Trim(0.7, 0.2);
    }
}
