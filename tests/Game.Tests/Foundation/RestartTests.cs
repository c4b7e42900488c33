using System.Reflection;
using Menagerie.Engine.Scenes;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation;

public class RestartTests
{
    [Fact]
    public void A_stopped_game_leaves_no_state_behind_in_its_statics()
    {
        using (var game = GameDriver.Start())
        {
            game.WaitForLobby();
            game.Wait(1);
        }

        var leftovers = new List<string>();
        foreach (var type in GameTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly || type.ContainsGenericParameters || IdentityCounters.Contains($"{type.Name}.{field.Name}")) continue;
                if (Leaks(field.GetValue(null))) leftovers.Add($"{type.Name}.{field.Name}");
            }
        Assert.Empty(leftovers);
    }

    // Numbers handed out to meshes and sprites so the renderer can cache them; they only ever grow.
    static readonly HashSet<string> IdentityCounters = ["Mesh.nextId", "Sprite.nextId"];

    /// <summary>A value that still points into the last game: an object, a subscribed instance, a number that moved.</summary>
    static bool Leaks(object? value) => value switch
    {
        null => false,
        Delegate d => d.GetInvocationList().Any(h => h.Target is not null && !h.Target.GetType().Name.Contains("<>c", StringComparison.Ordinal)),
        string => false,
        System.Collections.ICollection c => c.Count > 0,
        ValueType v => !v.Equals(Activator.CreateInstance(v.GetType())),
        _ => true,
    };

    static IEnumerable<Type> GameTypes()
    {
        var assemblies = new[] { typeof(World).Assembly, typeof(Game.Foundation.SceneManager).Assembly, typeof(Content.GameContent).Assembly };
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            yield return type;
            // Singletons keep their instance in a static of their closed generic base.
            for (var b = type.BaseType; b is not null; b = b.BaseType)
                if (b.IsGenericType && !b.ContainsGenericParameters) yield return b;
        }
    }
}
