/*
 * Checks the table that gives a character value its body, attributes and colours, and the
 * generator that makes such tables. CharacterManager holds its table class-wide, so tests that
 * load one go through WithTable, which catches the log and then loads the shipped table again. The
 * lookup tests without it rely on that reload. The generator tests work on lists of CharacterLook
 * instead and leave the manager's table alone.
 */
using Wobblings.Core.Content;
using Wobblings.Core.Numbers;
using Wobblings.Core.Resources;

namespace Wobblings.Core.Tests.Content;

public class CharacterManagerTests
{
    // Runs with the shipped table and puts it back afterwards, whatever the test loaded.
    private static void WithTable(string? text, Action<List<string>> test)
    {
        var log = new List<string>();
        // The sink is swapped before loading, because faults in the table are logged during the
        // load.
        Action<string> sink = DeveloperLog.SetSink(log.Add);
        try
        {
            if (text == null)
            {
                CharacterManager.LoadData();
            }
            else
            {
                CharacterManager.LoadData(text);
            }
            test(log);
        }
        finally
        {
            // The sink goes back first, so that nothing logged by the reload lands in the test's
            // list.
            DeveloperLog.SetSink(sink);
            CharacterManager.LoadData();
        }
    }

    [Fact]
    public void The_shipped_table_gives_the_fixed_looks_and_colours()
    {
        WithTable(null, log =>
        {
            Assert.Empty(log);
            Assert.Equal(100, CharacterManager.Data.Count);
            Assert.Equal("character4_base", CharacterManager.GetBodyImgName(4));
            Assert.Equal("attributes1_5", CharacterManager.GetAttribute1ImgName(4));
            Assert.Equal(MHUtil.HexToColor(0xba3a8c), CharacterManager.GetAttribute1Color(4));
            // The sign plays no part in the look: -8 uses the line of 8, as -37 uses that of 37
            // below.
            Assert.Equal(MHUtil.HexToColor(0x00ab97), CharacterManager.GetBodyColor(-8));
            Assert.Equal("attributes1_0", CharacterManager.GetAttribute1ImgName(1));
            Assert.Equal("attributes2_0", CharacterManager.GetAttribute2ImgName(1));
            Assert.Equal(CharacterManager.GetBodyImgName(37), CharacterManager.GetBodyImgName(-37));
        });
    }

    [Theory]
    [InlineData(0, 0xffffff)]
    [InlineData(7, 0xc21d1d)]
    [InlineData(13, 0x1a1a1a)]
    public void Colour_numbers_map_to_the_table(int number, int rgb) =>
        Assert.Equal(MHUtil.HexToColor(rgb), CharacterManager.GetColor(number));

    /// <summary>
    /// Values run from 1 to 100 on either side of zero, so these are the nearest ones without a
    /// line.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    [InlineData(-101)]
    public void Values_without_a_line_are_an_error(int value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterManager.GetBodyImgName(value));

    [Fact]
    public void Colour_numbers_outside_the_table_are_an_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterManager.GetColor(14));

    [Fact]
    public void Damaged_or_missing_lines_borrow_a_fixed_look_with_one_log_line()
    {
        string text = "3,4,5,6,7\n1,2,3\n1,14,0,0,0\n1,x,0,0,0\n2,2,2,2,2\n";
        WithTable(text, log =>
        {
            Assert.Equal("character3_base", CharacterManager.GetBodyImgName(1));
            Assert.Equal("character2_base", CharacterManager.GetBodyImgName(2));
            Assert.Equal(MHUtil.HexToColor(0x006fc4), CharacterManager.GetBodyColor(3));
            Assert.Equal("attributes1_5", CharacterManager.GetAttribute1ImgName(4));
            Assert.Equal("attributes2_2", CharacterManager.GetAttribute2ImgName(5));
            // Borrowed looks repeat every ten values: 100 takes fixed look 10, and 11 takes fixed
            // look 1.
            Assert.Equal("character10_base", CharacterManager.GetBodyImgName(100));
            Assert.Equal("character1_base", CharacterManager.GetBodyImgName(11));
            // Nearly a hundred lines are bad or missing, yet the load reports them together in one
            // line.
            string line = Assert.Single(log);
            Assert.Contains("Data/characters", line);
        });
    }

    [Fact]
    public void The_generator_follows_its_rule()
    {
        Rnd.Seed(12345);
        List<CharacterLook> table = CharacterGenerator.Generate();

        Assert.Equal(100, table.Count);
        Assert.Equal(CharacterGenerator.FixedLooks, table.Take(10));
        Assert.Equal(100, table.Distinct().Count());
        // After the ten fixed looks come nine rounds of ten. In each round the ten body shapes
        // appear once in any order, hence the sorting, while the body colours must run from 1 to
        // 10 in order.
        for (int round = 1; round < 10; round++)
        {
            List<CharacterLook> ten = table.GetRange(round * 10, 10);
            Assert.Equal(Enumerable.Range(1, 10), ten.Select(l => l.BodyShape).Order());
            Assert.Equal(Enumerable.Range(1, 10), ten.Select(l => l.BodyColor));
        }
        for (int i = 10; i < 100; i++)
        {
            CharacterLook look = table[i];
            Assert.InRange(look.Attribute1, 0, 10);
            Assert.InRange(look.Attribute2, 0, 9);
            // Attributes 0, 6 and 10 carry no colour of their own, so theirs must be 0.
            if (look.Attribute1 is 0 or 6 or 10)
            {
                Assert.Equal(0, look.Attribute1Color);
            }
            else
            {
                Assert.InRange(look.Attribute1Color, 1, 12);
                Assert.NotEqual(look.BodyColor, look.Attribute1Color);
            }
            // Index 10 is the first generated line and is not compared with the last fixed look.
            // From there on neighbours must differ, except that 0 may repeat.
            if (i > 10)
            {
                CharacterLook previous = table[i - 1];
                Assert.True(look.Attribute1 == 0 || look.Attribute1 != previous.Attribute1, $"line {i + 1}");
                Assert.True(look.Attribute1Color == 0 || look.Attribute1Color != previous.Attribute1Color, $"line {i + 1}");
                Assert.True(look.Attribute2 == 0 || look.Attribute2 != previous.Attribute2, $"line {i + 1}");
            }
        }
    }

    [Fact]
    public void The_shipped_table_is_one_the_generator_can_make()
    {
        string text = File.ReadAllText(TextResources.Locate(CharacterManager.CHARACTERS_RESOURCE)!);
        string[] lines = text.Split('\n');
        // Each of the 100 lines ends with a line break, so the split leaves an empty piece at the
        // end.
        Assert.Equal(101, lines.Length);
        Assert.Equal("", lines[100]);
        var looks = lines.Take(100).Select(line =>
        {
            Assert.True(CharacterLook.TryParse(line, out CharacterLook look), line);
            // Writing the parsed look back must give the same text, so a stray blank or leading
            // zero in the resource fails here.
            Assert.Equal(line, look.ToLine());
            return look;
        }).ToList();
        Assert.Equal(CharacterGenerator.FixedLooks, looks.Take(10));
        Assert.Equal(100, looks.Distinct().Count());
    }
}
