/*
 * Tries bound members with hostile arguments in the running sample, first each member alone, then
 * whole families that work on the same thing. Both tests shuffle from Rounds.Seed, so the same
 * seed picks the same members, and a MemberRound gathers the findings, which are asserted together
 * at the end.
 */
using Xunit.Abstractions;

namespace Outpost.Endurance.Tests;

public sealed class BoundMemberTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hostile_argument_is_refused_or_does_no_harm_to_the_frames_after_it()
    {
        BoundMember[] members = [.. BoundMember.All];
        new Random(Rounds.Seed).Shuffle(members);
        members = members[..Rounds.Length(96, members.Length)];
        using var round = new MemberRound();

        // Sorting by screen keeps members with the same screen together, as Try starts a new game
        // whenever the screen changes.
        foreach (var member in members.OrderBy(round.ScreenFor)) round.Try(member);

        output.WriteLine($"{members.Length} members, {round.Calls} calls, {round.AcceptedCalls} of them accepted");
        Assert.True(round.Findings is [], string.Join("\n\n", round.Findings));
        Assert.True(round.AcceptedCalls > round.Calls / 3, "Most calls should get past the binding.");
    }

    [Fact]
    public void A_hostile_value_that_one_member_has_accepted_does_no_harm_through_another()
    {
        BoundMember[][] families = [.. BoundMember.Families];
        new Random(Rounds.Seed).Shuffle(families);
        using var round = new MemberRound();

        foreach (var family in families.Take(Rounds.Length(5, families.Length)))
            round.TryTogether(family, calls: family.Length * Rounds.Length(5, 20));

        output.WriteLine($"{round.Calls} calls, {round.AcceptedCalls} of them accepted");
        Assert.True(round.Findings is [], string.Join("\n\n", round.Findings));
    }
}
