/*
 * Turns the "on" blocks of a level's text into event groups. ReadEvents passes each block to
 * ReadGroup, which reads the trigger from the heading and lets ReadItem make one item of each
 * indented line; groups with the same carrier are then joined. Words are used up as they are read,
 * so the order of the calls is the order of the text. A death trigger looks its carrier up among
 * the pieces, which must therefore be read first.
 */
namespace Vantorq.Content.Levels;

sealed partial class LevelReader
{
    /// <summary>
    /// The trigger words of the text. Death stands for two of the board's triggers, told apart by
    /// the carrier's country.
    /// </summary>
    enum Occasion { Turn, Stand, Death, Capture }

    /// <summary>Blocks with the same carrier become one group, which is how a higher difficulty adds to an event.</summary>
    List<EventGroup> ReadEvents(IEnumerable<Statement> blocks)
    {
        var groups = new List<EventGroup>();
        foreach (Statement block in blocks)
        {
            EventGroup group = block.Read(words => ReadGroup(words.Expect("on"), block.Children));
            // Turn groups have a null carrier and so match one another: the blocks for turns 2 and
            // 5 end up in one group, where each item keeps its own turn index.
            int earlier = groups.FindIndex(other => other.Carrier == group.Carrier);
            if (earlier < 0)
                groups.Add(group);
            else if (groups[earlier].Trigger == group.Trigger)
                groups[earlier] = groups[earlier] with { Items = [.. groups[earlier].Items, .. group.Items] };
            else
                throw block.Place.Error($"{group.Carrier} already has an event of another kind, and a piece carries only one");
        }
        return groups;
    }

    EventGroup ReadGroup(Words words, IReadOnlyList<Statement> lines)
    {
        var occasion = words.Choice<Occasion>("the trigger");
        List<EventItem> items = [.. lines.Select(line => line.Read(ReadItem))];
        if (items.Count == 0)
            throw words.Place.Error("what happens follows this line, indented");
        if (occasion == Occasion.Turn)
        {
            // The board's group never has a number: it would be spent at the first turn.
            int turnIndex = words.Number("the turn", min: 1) - 1;
            // Turns are written from 1 and stored as turns already played, so "on turn 3" gives 2.
            return new EventGroup(words.Place, Trigger.Turn, null, -1, [.. items.Select(item => item with { TurnIndex = turnIndex })]);
        }

        string carrier = ReadLabel(words);
        // Goes by country and not by camp: only the death of a piece of the player's country is an
        // OwnDeath.
        Trigger trigger = occasion switch
        {
            Occasion.Stand => Trigger.Stand,
            Occasion.Capture => Trigger.Capture,
            _ => Labelled(carrier)!.Country == Level.PlayerCountry ? Trigger.OwnDeath : Trigger.EnemyDeath,
        };
        return new EventGroup(words.Place, trigger, carrier, words.Take("group") ? words.Number("the group's number") : -1, items);
    }

    EventItem ReadItem(Words words)
    {
        (EventItem item, float usualWait) = words.Next("an item") switch
        {
            "arrive" => ((EventItem)ReadArrival(words), 1f),
            "defect" => (new Defection(ReadLabel(words)), 0.8f),
            "morale" => (ReadMoraleChange(words), 0.3f),
            "camera" => (new CameraMove(ReadTile(words)), 0.8f),
            "effect" => (new EffectShown(words.Next("the effect"), ReadTile(words.Expect("at"))), 1.5f),
            "scene" => (ReadScenePlayed(words), 0.2f),
            string other => throw words.Place.Error($"\"{other}\" is none of arrive, defect, morale, camera, effect, scene"),
        };
        // A wait can be given only after the item's own words, and then replaces the usual one.
        // The copy keeps the item's actual record type.
        return item with { Place = words.Place, Wait = words.Take("wait") ? words.Seconds() : usualWait };
    }

    /// <summary>
    /// The optional parts are each asked for once, in this order, so "general" has to be written
    /// before "computer". Without "from", the unit starts at its destination.
    /// </summary>
    Arrival ReadArrival(Words words)
    {
        int country = ReadCountry(words);
        string type = words.Next("the type");
        Tile at = ReadTile(words.Expect("at"));
        Tile from = words.Take("from") ? ReadTile(words) : at;
        return new Arrival(type, country, at, from, words.Take("general") ? ReadGeneral(words) : null, words.Take("computer"));
    }

    /// <summary>
    /// The two scope words are tried before a label is read.
    /// </summary>
    MoraleChange ReadMoraleChange(Words words) =>
        words.Take("ours") ? new MoraleChange(MoraleScope.Player, null, ReadMorale(words))
        : words.Take("theirs") ? new MoraleChange(MoraleScope.Enemy, null, ReadMorale(words))
        : new MoraleChange(MoraleScope.Piece, ReadLabel(words), ReadMorale(words));

    ScenePlayed ReadScenePlayed(Words words)
    {
        string name = words.Next("the scene's name");
        return new ScenePlayed(source.SceneNamed(name)?.Id ?? throw words.Place.Error($"no scene is called {name}"));
    }
}
