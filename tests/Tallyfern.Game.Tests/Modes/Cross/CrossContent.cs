using System.Globalization;
using Tallyfern.Game.Tests.Data;

namespace Tallyfern.Game.Tests.Modes.Cross;

/// <summary>Daily crosswords of a test's own, written as the game ships them: level k has the id 900001 + k.</summary>
internal static class CrossContent
{
    /// <summary>STAR across the top, RATE down its last letter, in a 4 × 4 grid.</summary>
    public static string Level(int id, string answers = "{\"word\":\"STAR\",\"posX\":0,\"posY\":0,\"dir\":\"H\"},{\"word\":\"RATE\",\"posX\":3,\"posY\":0,\"dir\":\"V\"}") =>
        string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"is_guide_level\":false,\"letters\":\"RATES\",\"numX\":4,\"numY\":4,\"answers\":[{1}]}}", id, answers);

    public static string Levels(int count) => "[" + string.Join(",", Enumerable.Range(0, count).Select(k => Level(900_001 + k))) + "]";

    public static void Write(FixtureHost host, string json) => host.Write("dailyChallengeLevels.json", json);
}
