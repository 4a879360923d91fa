/*
 * Compiles behaviour rules into linked AILogicData nodes, with an AIData for each role and
 * difficulty that a heading names. Compile reads the heading of each statement and hands the
 * indented rules below it to TreeOf. TreeOf folds them from the last to the first, so ReadRule
 * receives the finished remainder as its fallback. ReadConditions then chains the conditions of
 * one rule in front of its action.
 */
using Vantorq.Content.Levels;
using Vantorq.Content.Tables;
using static tvl.Common.ai_action;
using static tvl.Common.ai_state;

namespace Vantorq.Content.Ai;

/// <summary>Turns ordered lists of rules into the trees that the computer walks.</summary>
public static class BehaviourRules
{
    /// <summary>
    /// Cast to game_DiffcultMode by number in Compile, so the order here must follow the values of
    /// that enum.
    /// </summary>
    enum Difficulty { Easy, Normal, Hard }

    static readonly Dictionary<string, ai_action> Actions = new()
    {
        ["attack"] = ai_action_attack,
        ["withdraw"] = ai_action_attack_buji,
        ["capture"] = ai_action_attack_zhanling,
        ["hold"] = ai_action_attack_daiji,
    };

    static readonly Dictionary<string, ai_state> Conditions = new()
    {
        ["health_from"] = ai_state_hph,
        ["health_to"] = ai_state_hpl,
        ["ammo_above"] = ai_state_bulleth,
        ["ammo_below"] = ai_state_bulletl,
        ["fuel_above"] = ai_state_oilh,
        ["fuel_below"] = ai_state_oill,
        ["morale_from"] = ai_state_shiqih,
        ["morale_to"] = ai_state_shiqil,
        ["in_building"] = ai_state_onCity,
        ["enemy_in_range"] = ai_state_hasAttackAbleEnemy,
        ["safe_target"] = ai_state_unAttackBackEnemy,
        ["encircled_target"] = ai_state_hasSurroundedInAttackRange,
        ["starved_target"] = ai_state_hasLowResEnemy,
        ["anti_air_target"] = ai_state_hasDefAirPieces,
        ["enemy_adjacent"] = ai_state_hasAttackAbleEnemyAround,
        ["prey_adjacent"] = ai_state_hasSuppressEnemyAround,
        ["kind_adjacent"] = ai_state_hasenemyTypeAround,
        ["prey_anywhere"] = ai_state_hasSuppressEnemyInMap,
        ["kind_anywhere"] = ai_state_hasenemyTypeInMap,
        ["can_back_off"] = ai_state_backable,
    };

    /// <summary>A node whose condition always holds.</summary>
    static readonly AILogicData Always = new(ai_state_hph, 0, ai_action_none);

    public static List<AIData> Compile(string file, string text) => [.. Statement.Split(file, text).SelectMany(block => block.Read(words =>
    {
        string role = Words.Spelling(words.Choice<Role>("the role"));
        // Built once, outside the inner lambda, so the difficulties named on one heading share the
        // same tree object.
        AILogicData tree = TreeOf(block);
        return words.Remaining(() => new AIData(AIData.NameOf(role, (game_DiffcultMode)words.Choice<Difficulty>("the difficulty")), tree));
    }))];

    /// <summary>Built from the last rule up, each rule falling back on those below it.</summary>
    static AILogicData TreeOf(Statement block) =>
        block.Children.Reverse().Aggregate((AILogicData?)null, (rest, rule) => rule.Read(words => ReadRule(words, rest)))
        ?? throw block.Place.Error("the rules follow this line, indented");

    static AILogicData ReadRule(Words words, AILogicData? rest)
    {
        // A copy of Always that carries the action; the with expression leaves the shared node
        // unchanged.
        AILogicData action = Always with { m_curaction = Look(words, Actions, "action") };
        // One comparison covers both mistakes: a condition on the last rule would leave nothing to
        // fall back on, and a rule without one higher up would cut off the rules below it.
        if (words.AtEnd != (rest == null))
            throw words.Place.Error("the last rule, and no other, has no condition");
        // The walk never tests an "else" node's own condition, so the remaining rules hang one level below it.
        return rest == null ? action : ReadConditions(words.Expect("if"), action, Always with { m_nextLogic = rest });
    }

    /// <summary>
    /// Each "and" nests one level deeper on the branch that holds, while every level gets the same
    /// otherwise node. For "attack if in_building and can_back_off", in_building leads to
    /// can_back_off, which leads to the attack, and a failure of either goes to the next rule.
    /// </summary>
    static AILogicData ReadConditions(Words words, AILogicData action, AILogicData otherwise)
    {
        ai_state condition = Look(words, Conditions, "condition");
        // The first case is a range over ai_state, so a condition's position in that enum decides
        // whether a number must follow the word. Conditions in the last case read no further word
        // and store 0.
        int value = condition switch
        {
            <= ai_state_oill or ai_state_shiqih or ai_state_shiqil => words.Number("the threshold", int.MinValue),
            ai_state_hasenemyTypeAround or ai_state_hasenemyTypeInMap => (int)Look(words, Vocabulary.Kinds, "kind"),
            _ => 0,
        };
        AILogicData then = words.Take("and") ? ReadConditions(words, action, otherwise) : action;
        // The condition node itself has no action; the action sits in the node at the end of the
        // chain.
        return new AILogicData(condition, value, ai_action_none, then, otherwise);
    }

    static T Look<T>(Words words, Dictionary<string, T> vocabulary, string what) where T : struct
    {
        string word = words.Next("the " + what);
        return vocabulary.TryGetValue(word, out T value) ? value : throw words.Place.Error($"\"{word}\" is no {what}");
    }
}
