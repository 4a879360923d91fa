/*
 * Writes the levels of each camp, the star tasks, the dialogue and the campaign map's pins through
 * the BuildContext. The star goals of all levels are first reduced to a list without repeats, and
 * a goal's position in it is its id in the task table. Record writes the same positions into the
 * level tables, so both have to use one list. Describe and Frames supply the wording of the goals
 * and the rows of a scene.
 */
using System.Text;
using System.Xml.Linq;
using Vantorq.Content.Tables;

namespace Vantorq.Content.Levels;

/// <summary>The tables of levels, star tasks and dialogue, and the campaign map's pins.</summary>
public static class LevelTables
{
    public static void Save(BuildContext context, List<LevelSource> levels, Catalogue catalogue)
    {
        // Equal goals of different levels share one row. Ids follow the order of first appearance,
        // so a new goal in an early level shifts the ids of those after it.
        List<StarGoal> goals = [.. levels.SelectMany(Stars).Distinct()];
        foreach (IGrouping<Camp, LevelSource> campaign in levels.GroupBy(level => level.Camp))
            Save(context, TableFile.Levels(campaign.Key), campaign.Select(level => Record(level, goals)));
        Save(context, TableFile.LevelTasks,
            goals.Select((goal, id) => new { id, describ = Describe(goal), type = goal.Kind, value = goal.Value }));

        var scenes = new TableWriter(TableFile.Cinemas);
        foreach (Dialogue scene in levels.SelectMany(level => level.Scenes))
            scenes.Add(new { id = scene.Id }, Frames(scene, catalogue));
        scenes.Save(context);

        var pins = new XElement("CampaignMap", levels.Select(level => new XElement("Item",
            new XAttribute("camp", (int)level.Camp), new XAttribute("id", level.Id),
            new XAttribute("x", level.Pin.X), new XAttribute("y", level.Pin.Y), new XAttribute("from", level.ArrowFrom))));
        context.Write("xmlData/campaignMap.xml", Encoding.UTF8.GetBytes(pins + "\n"));
    }

    static void Save(BuildContext context, TableFile file, IEnumerable<object> records)
    {
        var table = new TableWriter(file);
        foreach (object record in records)
            table.Add(record);
        table.Save(context);
    }

    static IEnumerable<StarGoal> Stars(LevelSource source) => source.Difficulties.SelectMany(level => level.Stars);

    /// <summary>
    /// Star entries run difficulty by difficulty, easy first: with StarCount stars in each, star s
    /// of difficulty d is entry d * StarCount + s of taskIds, counting from 0. IndexOf finds each
    /// goal as long as the list was made from these same levels.
    /// </summary>
    static object Record(LevelSource source, List<StarGoal> goals) => new
    {
        id = source.Id,
        name = source.Name,
        describ = source.Briefing,
        gold = source.Difficulties.Select(level => level.Money),
        diamond = source.Difficulties.SelectMany(level => level.Medals),
        taskIds = Stars(source).Select(goal => goals.IndexOf(goal)),
        maxunit = source.UnitCap,
        type = source.FacesLeft ? -1 : 1,
        tasklevelOpen = source.ClosingSceneId,
        icon = source.PicturePath,
        prefab = source.Prefab,
        levelTime = 0,
        bgmusic = source.Music,
        battleValue = source.StarGate,
        lastId = source.RevealedBy,
        realLevel = source.RealLevel,
        AddType = !source.AirAndSeaOnly,
    };

    /// <summary>The first speaker has the lower panel, and each change of speaker changes the panel.</summary>
    static IEnumerable<object> Frames(Dialogue scene, Catalogue catalogue)
    {
        bool lower = false;
        string? previous = null;
        foreach (SpokenLine line in scene.Lines)
        {
            // Speakers A, A, B, C give true, true, false, true: the null start makes the first
            // line a change, and a third speaker takes over the panel of the first.
            lower ^= line.Speaker != previous;
            previous = line.Speaker;
            Speaker speaker = catalogue.Speakers[line.Speaker];
            yield return new { headicon = speaker.PortraitPath, name = speaker.Name, content = line.Text, pos = lower };
        }
    }

    static Phrase Describe(StarGoal goal)
    {
        int count = goal.Value;
        string plural = count == 1 ? "" : "s";
        // Arms are tried in order, so the cases for a count of 0 must stand before the general
        // ones of their kind. The last arm takes whatever kind is left, so a new StarKind needs an
        // arm of its own.
        return goal.Kind switch
        {
            StarKind.Turns => new($"Win within {count} turn{plural}", $"{count}回合内获胜"),
            StarKind.Losses when count == 0 => new("Lose no units", "不损失任何部队"),
            StarKind.Losses => new($"Lose at most {count} unit{plural}", $"损失不超过{count}支部队"),
            StarKind.Built when count == 0 => new("Produce no units", "不生产任何部队"),
            StarKind.Built => new($"Produce at most {count} unit{plural}", $"生产不超过{count}支部队"),
            StarKind.Kills => new($"Destroy {count} enemy unit{plural}", $"消灭{count}支敌军部队"),
            StarKind.AllCities => new("Hold every settlement", "控制所有城镇与据点"),
            _ => new("Destroy every enemy unit", "消灭全部敌军"),
        };
    }
}
