using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>Describes the island animals that are driven by hand rather than by their own life.</summary>
public sealed class CustomAnimals : Component
{
    /// <summary>One hand-driven animal: its row id, its tuning, its driver and where its object came from.</summary>
    public sealed class CustomAnimal
    {
        public int id { get; set; }
        public AnimalAIComponent? aiComponent { get; set; }
        public CustomAnimalAI? customAnimal { get; set; }
        public Node? go { get; set; }
        public string? path { get; set; }

        /// <summary>Nothing is kept for these animals between sessions.</summary>
        public void Save() { }
    }
}
