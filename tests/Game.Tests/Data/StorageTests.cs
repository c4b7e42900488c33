/*
 * Builds table storages from small property lists and checks the rules they apply while loading:
 * merge animal ids, price growth, numbered columns, dates, sort order and the messages for bad
 * cells. Table parses text under a LogicData path that the messages repeat, and PlistText supplies
 * complete animal rows in which a test can spoil one column. Building an AnimalDataStorage also
 * sets static merge ids, which are shared by the whole process, so the class belongs to the
 * collection that runs one test at a time.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Data.Support;
using Num = System.Numerics.BigInteger;

namespace Menagerie.Game.Tests.Data;

[Collection(WorldCollection.Name)]
public class StorageTests
{
    static PList Table(string text, string file) => PList.FromText(text, "LogicData/" + file);

    static AnimalDataStorage Animals(params (int Id, string Columns)[] rows) => new(Table(PlistText.Rows(rows), "Animal"));

    [Fact]
    public void The_first_three_merge_animals_in_file_order_skip_special_ones()
    {
        var animals = Animals((1, PlistText.AnimalColumns(1)), (2, PlistText.AnimalColumns(2)),
            (3, PlistText.AnimalColumns(3, isMergeAnimal: 0)), (4, PlistText.AnimalColumns(4)), (5, PlistText.AnimalColumns(5)));
        // Row 3 is not a merge animal, so the third id is 4, and row 5 comes too late to count.
        // The ids are static and must be read after the constructor has run.
        Assert.Equal((1, 2, 4), (AnimalDataStorage.FirstMergeAnimalID, AnimalDataStorage.SecondMergeAnimalID, AnimalDataStorage.ThirdMergeAnimalID));
        Assert.Equal("p3", animals.AnimalDataDict[3].Prefab);
    }

    [Fact]
    public void Prices_grow_by_one_factor_for_fifteen_purchases_then_by_the_other()
    {
        var animals = Animals((1, PlistText.AnimalColumns(1)));
        // Each step scales by the factor rounded to four decimals and cuts to a whole coin.
        static Num Scale(Num value, double factor) => value * (Num)Math.Round(factor * 10000) / 10000;
        Assert.Equal(new BigInteger(1000), animals.GetPriceGold(1, 0));
        // 1.1 cubed is 1.331, which becomes 13310, and 1000 * 13310 / 10000 gives 1331. The sum is
        // done with the platform's integers and passed as text, so it does not lean on the game's
        // own BigInteger arithmetic.
        Assert.Equal(new BigInteger(Scale(1000, Math.Pow(1.1, 3)).ToString()), animals.GetPriceGold(1, 3));
        // 1.1 to the 15th is about 4.17725, rounded to 41772, so the price is cut to 4177.
        var afterFifteen = Scale(1000, Math.Pow(1.1, 15));
        Assert.Equal(new BigInteger(afterFifteen.ToString()), animals.GetPriceGold(1, 15));
        // The second factor scales the price already cut: 4177 * 24883 / 10000 gives 10393.
        // Cutting only once at the end would give 10394, so the order of the steps matters.
        Assert.Equal(new BigInteger(Scale(afterFifteen, Math.Pow(1.2, 5)).ToString()), animals.GetPriceGold(1, 20));
        Assert.Equal(animals.GetPriceGold(1, 15), BigInteger.DoubleMultiplication(1000, Math.Pow(1.1, 15)));
    }

    /// <summary>
    /// Each case replaces one column of row 12. An empty element drops the column altogether, and
    /// 1e700 is well formed but beyond the range of a double.
    /// </summary>
    [Theory]
    [InlineData("MergeExp", "<string>five</string>", "LogicData/Animal: row 12, column MergeExp: expected integer, found string")]
    [InlineData("PriceCoefficient", "<real>1.1</real>", "LogicData/Animal: row 12, column PriceCoefficient: expected double, found real")]
    [InlineData("Prefab", "", "LogicData/Animal: row 12, column Prefab: missing")]
    [InlineData("PriceGold", "<double>1e700</double>", "LogicData/Animal: row 12, column PriceGold: not a finite number")]
    public void A_bad_column_names_its_row_and_column(string column, string element, string message)
    {
        var text = PlistText.Rows((12, PlistText.AnimalColumns(12, 1, (column, element))));
        Assert.Equal(message, Assert.Throws<LogicDataException>(() => new AnimalDataStorage(Table(text, "Animal"))).Message);
    }

    /// <summary>
    /// The row is an empty dict, so its key has to be checked before its columns, or the message
    /// would name a missing column instead.
    /// </summary>
    [Fact]
    public void A_row_key_that_is_no_number_is_named() =>
        Assert.Equal("LogicData/Animal: row key \"one\" is not a whole number",
            Assert.Throws<LogicDataException>(() => new AnimalDataStorage(Table(PlistText.Document("<key>one</key><dict/>"), "Animal"))).Message);

    [Fact]
    public void Numbered_columns_stop_at_the_first_gap()
    {
        var week = new LoginEventDataStorage(Table(PlistText.Rows(
            (1, "<key>Reward1</key><real>1.5</real><key>Reward2</key><real>2</real><key>Reward4</key><real>4</real>"),
            (2, "<key>Reward1</key><real>3</real><key>ADReward1</key><integer>10</integer><key>ADReward2</key><integer>20</integer>")), "LoginEvent"));
        // Reward3 is absent, so Reward4 is not read. A row without even the first numbered column
        // gives an empty list, not null.
        Assert.Equal([1.5f, 2f], week.LoginEventDataDict[1].Rewards);
        Assert.Empty(week.LoginEventDataDict[1].ADRewards);
        // The dict is looked up by row id but the list by position, so index 1 is row 2.
        Assert.Equal([10, 20], week.LoginEventDataList[1].ADRewards);
    }

    [Fact]
    public void Special_box_times_read_zero_as_the_earliest_date_and_name_a_bad_one()
    {
        var boxes = new SpecialBoxDataStorage(Table(PlistText.Rows(
            (1, "<key>StartTime</key><string>0</string><key>EndTime</key><string>2099-12-31 23:59:59</string><key>Level</key><integer>3</integer><key>AnimalID</key><integer>216</integer>")), "SpecialEvent"));
        Assert.Equal(DateTime.MinValue, boxes.SpecialBoxDataList[0].StartTime);
        Assert.Equal(new DateTime(2099, 12, 31, 23, 59, 59), boxes.SpecialBoxDataDict[1].EndTime);

        // The row holds StartTime alone, so the expected message appears only if reading stops at
        // this column before another is found missing.
        var bad = PlistText.Rows((2, "<key>StartTime</key><string>soon</string>"));
        Assert.Equal("LogicData/SpecialEvent: row 2, column StartTime: \"soon\" is not a date and time",
            Assert.Throws<LogicDataException>(() => new SpecialBoxDataStorage(Table(bad, "SpecialEvent"))).Message);
    }

    [Fact]
    public void Levels_and_passives_are_sorted_whatever_the_file_order()
    {
        static string Level(int board) =>
            $"<key>MergeBoard</key><integer>{board}</integer><key>Exp</key><integer>5</integer><key>GoldPerSec</key><string>0</string>" +
            "<key>LevelUpRewardGold</key><string>0</string><key>LevelUpRewardCash</key><integer>1</integer><key>Island</key><integer>1</integer>" +
            "<key>GoldPerTap</key><double>0</double>";
        // The columns hold no level, so Level can only come from the row key, and the list is
        // sorted by it although the rows come as 2, 1, 3.
        var levels = new UserLevelDataStorage(Table(PlistText.Rows((2, Level(7)), (1, Level(6)), (3, Level(8))), "UserLevel"));
        Assert.Equal([1, 2, 3], levels.UserLevelDataList.Select(l => l.Level));
        Assert.Equal(3, levels.MaxLevel);

        static string Passive(int order) =>
            $"<key>Order</key><integer>{order}</integer><key>SkillType</key><integer>{order}</integer><key>Description</key><string>d</string>" +
            "<key>BaseValue</key><real>100</real><key>LevelUpValue</key><real>5</real><key>LevelUpCost</key><integer>10</integer>" +
            "<key>CostUp</key><integer>2</integer><key>MaxLevel</key><integer>50</integer>";
        // Here the sort follows the Order column and not the row key: rows 1, 2 and 3 carry the
        // orders 3, 1 and 2.
        var passives = new PassiveDataStorage(Table(PlistText.Rows((1, Passive(3)), (2, Passive(1)), (3, Passive(2))), "Passive"));
        Assert.Equal([1, 2, 3], passives.PassiveDataList.Select(p => p.Order));
    }
}
