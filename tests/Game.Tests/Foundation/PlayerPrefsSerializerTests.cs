/*
 * Checks that objects and numbers written through PlayerPrefsSerializer come back unchanged from
 * the preferences, and that anything unusable reads as null. Every test creates its own TestWorld,
 * whose preferences the static serializer writes to. The small nested classes serve as stored
 * data: a queue shaped like real game data and an unrelated type for the mismatch case.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Foundation;

[Collection(WorldCollection.Name)]
public class PlayerPrefsSerializerTests
{
    /// <summary>Shaped like the reserved-animal queue: a list of entries holding whole table records.</summary>
    public sealed class Queue
    {
        public List<Entry> reservedAnimalList = [];
    }

    /// <summary>
    /// A sample entry fills just one of the two records and leaves the other null; isBox tells
    /// which one it is.
    /// </summary>
    public sealed class Entry
    {
        public AnimalData? animalData;
        public SelectBoxData? selectBoxData;
        public bool isBox;
    }

    public sealed class OtherType
    {
        public int value;
    }

    /// <summary>
    /// The price is too large for a long, so a serializer that squeezed it into an ordinary number
    /// would be caught.
    /// </summary>
    static Queue Sample() => new()
    {
        reservedAnimalList =
        [
            new Entry { animalData = new AnimalData { ID = 30, Prefab = "dragon", PriceGold = new BigInteger("1030000000000000000000"), PriceCoefficient = 1.1 } },
            new Entry { selectBoxData = new SelectBoxData { ID = 2, animal1 = 212, animal2 = 213, message = "selectbox.message.2" }, isBox = true },
        ],
    };

    [Fact]
    public void A_stored_queue_reads_back_equal()
    {
        using var game = new TestWorld();
        PlayerPrefsSerializer.SetData("reservedanimal", Sample());
        var back = PlayerPrefsSerializer.GetData<Queue>("reservedanimal");

        Assert.NotNull(back);
        Assert.Equal(2, back.reservedAnimalList.Count);
        var animal = back.reservedAnimalList[0].animalData!;
        Assert.Equal((30, "dragon", new BigInteger("1030000000000000000000"), 1.1), (animal.ID, animal.Prefab, animal.PriceGold, animal.PriceCoefficient));
        var box = back.reservedAnimalList[1];
        Assert.True(box.isBox);
        Assert.Null(box.animalData);
        Assert.Equal((2, 212, 213), (box.selectBoxData!.ID, box.selectBoxData.animal1, box.selectBoxData.animal2));
    }

    /// <summary>
    /// The first row is not base64 and the others do not hold a Queue; both cases must give null
    /// rather than throw, so damaged preferences cannot stop the caller.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAECAwQ=")]
    [InlineData("eyJUeXBlIjoiU3lzdGVtLklPLkZpbGVJbmZvIn0=")]
    [InlineData("bnVsbA==")]
    public void Unreadable_or_foreign_text_reads_as_nothing(string stored)
    {
        using var game = new TestWorld();
        game.World.Preferences.SetString("reservedanimal", stored);
        Assert.Null(PlayerPrefsSerializer.GetData<Queue>("reservedanimal"));
    }

    [Fact]
    public void Another_type_a_missing_key_and_a_null_store_read_as_nothing()
    {
        using var game = new TestWorld();
        PlayerPrefsSerializer.SetData("k", new OtherType { value = 3 });
        // The type is checked against the one stored. A mismatch gives null but leaves the entry
        // alone, as the next read with the right type shows.
        Assert.Null(PlayerPrefsSerializer.GetData<Queue>("k"));
        Assert.Equal(3, PlayerPrefsSerializer.GetData<OtherType>("k")!.value);
        Assert.Null(PlayerPrefsSerializer.GetData<Queue>("absent"));

        // Storing null removes the key instead of keeping an empty value.
        PlayerPrefsSerializer.SetData("k", null);
        Assert.False(PlayerPrefsSerializer.HasKey("k"));
    }

    [Fact]
    public void Numbers_are_stored_as_invariant_text()
    {
        using var game = new TestWorld();
        // German writes the decimal sign as a comma, so culture-dependent code would store "1,5"
        // and fail the check for "1.5".
        using var _ = new CultureScope("de-DE");
        PlayerPrefsSerializer.SetFloat("f", 1.5f);
        PlayerPrefsSerializer.SetInt("i", -12);
        Assert.Equal("1.5", game.World.Preferences.GetString("f"));
        Assert.Equal(1.5f, PlayerPrefsSerializer.GetFloat("f"));
        Assert.Equal(-12, PlayerPrefsSerializer.GetInt("i"));
        // The second argument is returned only because the key is absent.
        Assert.Equal(7, PlayerPrefsSerializer.GetInt("absent", 7));
    }
}
