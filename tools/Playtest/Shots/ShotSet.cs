namespace Menagerie.Playtest.Shots;

/// <summary>One group of pictures, such as the start-up or the popups, made into its own folder with a contact sheet.</summary>
public abstract class ShotSet
{
    public abstract string Name { get; }

    /// <summary>Makes the pictures into <paramref name="folder"/>.</summary>
    public abstract void Take(ShotContext context, string folder);
}
