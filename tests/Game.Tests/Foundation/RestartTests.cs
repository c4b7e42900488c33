using System.Reflection;
using Menagerie.Engine.Scenes;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation;

public class RestartTests
{
    // Numbers handed out to meshes and sprites so the renderer can cache them; they only ever grow.
    static readonly HashSet<string> IdentityCounters = ["Mesh.nextId", "Sprite.nextId"];

    [Fact]
    public void A_stopped_game_leaves_no_state_behind_in_its_statics()
    {
        var first = PlayAndStop(seconds: 1);
        var second = PlayAndStop(seconds: 4);

        var leftovers = new List<string>();
        foreach (var (name, value) in second)
        {
            bool leaks = value switch
            {
                null or string => false,
                Delegate d => d.GetInvocationList().Any(h => h.Target is not null && !h.Target.GetType().Name.Contains("<>c", StringComparison.Ordinal)),
                System.Collections.ICollection c => c.Count > 0,
                // A number may rest at any value after a stop, but the same one whatever the game did before.
                ValueType v => !v.Equals(first[name]),
                _ => true,
            };
            if (leaks) leftovers.Add(name);
        }
        Assert.Empty(leftovers);
    }

    static Dictionary<string, object?> PlayAndStop(float seconds)
    {
        using (var game = GameDriver.Start())
        {
            game.WaitForLobby();
            game.Wait(seconds);
        }
        var values = new Dictionary<string, object?>();
        foreach (var type in GameTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string name = $"{type.Name}.{field.Name}";
                if (field.IsLiteral || field.IsInitOnly || type.ContainsGenericParameters || IdentityCounters.Contains(name)) continue;
                values[name] = field.GetValue(null);
            }
        return values;
    }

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
