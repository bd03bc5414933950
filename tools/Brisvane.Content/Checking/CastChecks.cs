/*
 * Checks the cast from two sides: each row of the role table by its kind, and the table as a whole
 * for what the pickers expect at fixed positions. A companion's row leads on to its level rows, a
 * level row to its greetings, and a greeting's answers to the replies that hold the gifts. Jobs
 * and their skills are checked last. The order of rows matters for the cast and the levels, so
 * sorting those tables can cause faults.
 */
namespace Brisvane.Content;

/// <summary>Roles, companions, scenes and jobs.</summary>
sealed class CastChecks(Checker check)
{
    const int Companions = 3;
    const int TopLevel = DataProcess.TopCompanionLevel;
    const int MostOutfits = 4;
    const int RibbonButtons = 18;
    const int PickedSkills = 3;
    const int OfferedSkills = 5;

    public void Run()
    {
        foreach (var row in check.Rows<RoleEntity>())
            CheckMember(row);
        CheckPickers();
        foreach (var row in check.Rows<PartnerLevelEntity>())
            CheckLevel(row);
        foreach (var row in check.Rows<PartnerEventEntity>())
            row["event_text"].NamesText();
        CheckJobs();
    }

    /// <summary>
    /// Keeps the order of the table, on which the positional patterns in CheckPickers depend.
    /// </summary>
    List<RoleEntity> Cast(int kind) => [.. check.Tables.Rows<RoleEntity>().Where(row => row.tpye == kind)];

    void CheckPickers()
    {
        check.RequireRows<RoleEntity>(FixedIds.FirstCompanion);
        check.Require<RoleEntity>(Cast(RoleType.Role).Count >= 2, "The picker needs at least two roles.");
        check.Require<RoleEntity>(
            Cast(RoleType.Companion).Count == Companions,
            $"The companion screen has exactly {Companions} companions."
        );
        foreach (var kind in new[] { RoleType.Role, RoleType.Companion })
            check.Require<RoleEntity>(
                Cast(kind) is [var first, ..] && !first.unlock.IsSet(),
                $"The first {Codes.CastName(kind)} must be open."
            );
        // The pattern needs at least four scenes, so three fail even if the second is open. The
        // first and third may be locked, as the discards leave them unexamined.
        check.Require<RoleEntity>(
            Cast(RoleType.Scene) is [_, var usual, _, var festive, ..]
                && !usual.unlock.IsSet()
                && !festive.unlock.IsSet(),
            "The picker starts on the second scene, and for the festival on the fourth: both must be there, and open."
        );
    }

    void CheckMember(Row<RoleEntity> row)
    {
        var kind = row["tpye"].Integer(RoleType.Role, RoleType.Scene);
        row["name_text"].NamesText();
        row["des_text"].NamesText();
        // Splitting an empty text gives one empty piece, so the first element is there even for a
        // member without an unlock, and OneOf lets it pass. Video is accepted for scenes only.
        var unlock = row["unlock"].Split(';');
        unlock[0]
            .OneOf(
                kind == RoleType.Scene
                    ? [UnlockKind.Never, UnlockKind.Video, UnlockKind.RunsFinished]
                    : [UnlockKind.Never, UnlockKind.RunsFinished]
            );
        // Pieces wants exactly the kind and one number. On any other shape it reports the cell and
        // returns two empty pieces, so the index stays valid and Integer adds no second fault.
        if (unlock[0].Text == UnlockKind.RunsFinished)
            row["unlock"].Pieces(';', 2)[1].Integer(least: 1);

        if (kind == RoleType.Companion)
            CheckCompanion(row);
        if (kind == RoleType.Scene)
            foreach (string label in new[] { "update_time", "word_count", "scene_state", "Tag" })
                row[label].NamesText();
    }

    void CheckCompanion(Row<RoleEntity> row)
    {
        row["partner_item"].NamesGiftAndBonus();
        row["partner_fashion"]
            .Require(
                row["partner_fashion"].Lists<GoodsEntity>().Count <= MostOutfits,
                $"lists more than {MostOutfits} outfits"
            );

        // Takes only the first unbroken run of this companion's rows. If levels 1 and 2 are
        // followed by another companion's row and then by level 3, the list ends at 2, and the
        // comparison below reports it.
        var levels = check
            .Rows<PartnerLevelEntity>()
            .SkipWhile(level => level.Value.partnerID != row.Value.ID)
            .TakeWhile(level => level.Value.partnerID == row.Value.ID)
            .ToList();
        row.Require(
            levels.Select(level => level.Value.level).SequenceEqual(Enumerable.Range(1, TopLevel)),
            $"The companion's levels 1 to {TopLevel} must stand together and in order."
        );
        int total = 0;
        foreach (var (index, level) in levels.Index())
        {
            // The first level must cost exactly 0 and each later one at least 1. Costs of 0, 10
            // and 20 need totals of 0, 10 and 30.
            total += index == 0 ? level["favorability"].Integer(0, 0) : level["favorability"].Integer(least: 1);
            level["total_favorability"]
                .Require(level.Value.total_favorability == total, $"is not the running sum, {total}");
        }
    }

    void CheckLevel(Row<PartnerLevelEntity> row)
    {
        row["partnerID"].Filled().ListsCast(RoleType.Companion);
        row["partner_skill"].Names<SkillEntity>();
        row["travel_reward"].Filled().AccountDrops(Places.Travel);
        // Decimal is called only for the fault it records on a text that is no number; an empty
        // attribute passes.
        foreach (string attribute in Config.AttributeNames)
            row[attribute].Decimal();
        foreach (var greeting in row["partner_event"].Filled().Lists<PartnerEventEntity>())
            CheckGreeting(check.Row(greeting));
    }

    void CheckGreeting(Row<PartnerEventEntity> row)
    {
        row["weight"].Weight();
        for (int answer = 1; answer <= 2; answer++)
        {
            row[$"option_text{answer}"].NamesText();
            // Without a reply there is no gift to examine, and Filled or Names has already
            // reported why.
            if (row[$"Result_result{answer}"].Result().Next.Filled().Names<PartnerEventEntity>() is not { } reply)
                continue;
            // The reply is a row of the same table, and its first result holds the gift. An empty
            // drop part would pass AccountDrops, so it needs a rule of its own. The fault lands on
            // the reply's row, once for each answer that leads there.
            var gift = check.Row(reply)["Result_result1"].Result().Drops;
            gift.Require(gift.IsSet, "has no drop part, which every reply needs").AccountDrops(Places.RewardPopUp);
        }
    }

    void CheckJobs()
    {
        int jobs = check.Tables.Rows<JobEntity>().Count();
        // Zero is ruled out first, since the remainder would throw on it. With 18 buttons, 6 or 9
        // jobs pass and 4 or 5 don't.
        check.Require<JobEntity>(
            jobs > 0 && RibbonButtons % jobs == 0,
            $"The number of jobs must divide {RibbonButtons}."
        );
        check.RequireRows<JobSkillEntity>(FixedIds.PeekSkill);
        foreach (var row in check.Rows<JobEntity>())
        {
            row["name_text"].NamesText();
            // Names does two things here: it reports an unknown skill, and its null keeps the slot
            // out of the count. Empty slots are simply not counted, so a job may fill any three of
            // the five.
            int skills = Enumerable
                .Range(1, OfferedSkills)
                .Count(slot => row[$"skill{slot}"].Names<JobSkillEntity>() is not null);
            row.Require(skills >= PickedSkills, $"A job offers at least {PickedSkills} skills.");
            row["skill6"].Require(!row["skill6"].IsSet, "is never offered");
        }
        foreach (var row in check.Rows<JobSkillEntity>())
            row["name_text"].NamesText();
    }
}
