/*
 * Checks how broken data files are reported, by removing or replacing a file in a TestWorld before
 * anything loads it. Failures surface as a LogicDataException whose message starts with the
 * table's path.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Data;

[Collection(WorldCollection.Name)]
public class LoadingTests
{
    [Fact]
    public void A_missing_table_ends_start_up_with_its_name_and_is_tried_again_when_asked_for()
    {
        using var game = new TestWorld();
        game.Files.Remove("LogicData/Fairy");
        var data = LogicDataManager.Create();
        game.Step();

        // Start-up reaches the tables before the missing one and stops there.
        Assert.Contains(((ListLog)game.Platform.LogSink).Entries, e => e.Message.Contains("LogicData/Fairy: file not found"));
        Assert.NotEmpty(data.AnimalDataStorage.AnimalDataDict);
        Assert.Equal("LogicData/Fairy: file not found", Assert.Throws<LogicDataException>(() => data.FairyDataStorage).Message);
        // Asked a second time on purpose: the failed load must not leave behind an empty table
        // that the next caller would get without an error.
        Assert.Equal("LogicData/Fairy: file not found", Assert.Throws<LogicDataException>(() => data.FairyDataStorage).Message);
        // Tables other than the missing one can still be loaded on request after start-up has
        // stopped.
        Assert.NotEmpty(data.SpecialBoxDataStorage.SpecialBoxDataList);
    }

    [Fact]
    public void A_bag_value_that_is_not_text_fails_the_load()
    {
        using var game = new TestWorld();
        game.Files.Put("LogicData/StringBag_en", PlistText.Document("<key>appname</key><integer>3</integer>"));
        // The constructor itself loads the bag, so no lookup is needed to hit the bad value, and
        // the message names the file, the key and both types.
        Assert.Equal("LogicData/StringBag_en: key appname: expected string, found integer",
            Assert.Throws<LogicDataException>(() => new StringBagStorage("")).Message);
    }
}
