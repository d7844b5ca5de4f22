namespace Lua.Modules;

/// <summary>Named rules that call one another. Making one checks that every match of it ends.</summary>
internal sealed class Grammar
{
    internal sealed class Rule(object name, Pattern body)
    {
        public object Name { get; } = name;

        public Pattern Body { get; } = body;

        /// <summary>Null until it has been worked out.</summary>
        public bool? MayMatchEmpty { get; set; }

        /// <summary>True while an analysis is inside the rule, so that it notices coming back to it.</summary>
        public bool IsBeingVisited { get; set; }
    }

    private readonly Dictionary<object, Rule> rules;

    public Grammar(IEnumerable<Rule> all, object start)
    {
        rules = all.ToDictionary(rule => rule.Name);
        Start = rules.GetValueOrDefault(start) ?? throw new LuaException("grammar has no initial rule");
        foreach (var rule in Rules) PatternAnalysis.MayMatchEmpty(rule, this);
        foreach (var rule in Rules) PatternAnalysis.CheckCallsAndLoops(rule.Body, rule, this);
    }

    public Rule Start { get; }

    public IEnumerable<Rule> Rules => rules.Values;

    public Rule Find(Pattern call) =>
        rules.GetValueOrDefault(call.Value!) ?? throw new LuaException($"rule '{HeldValue.Describe(call.Value)}' undefined in given grammar");
}
