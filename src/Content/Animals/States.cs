namespace Menagerie.Content.Animals;

/// <summary>The animator states and flags every creature shares; the island's AI only sets the flags.</summary>
public static class States
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string SpecialAction = "SpecialAction";
    public const string Flying = "Flying";

    public const string IsWalking = "isWalking";
    public const string IsRunning = "isRunning";
    public const string IsFlying = "isFlying";
    public const string IsSpecialAction = "isSpecialAction";
    /// <summary>The second special flag a UI model is given; it plays the same special move.</summary>
    public const string IsSpecialAction2 = "isSpecialAction2";

    /// <summary>Seconds of the idle loop: the look-about and the blinks repeat at this length.</summary>
    public const float IdleLength = 8;
}
