/*
 * Puts the player on each side of a guild's door: first as the head who receives a request, then
 * as the one let in and later sent away. Bots on the same servers play the other role and send
 * their requests directly, while the player's side is checked through the client's texts. The
 * guild's name ties the steps together, as it identifies the guild in requests and in the chat.
 */
using Kestmoor.Bots;
using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

/// <summary>A guild's head and the roles that ask to join it, with the player on either side.</summary>
public sealed class GuildJourneys
{
    [Fact]
    public void The_head_of_a_guild_hears_of_a_request_to_join()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 28;
            // The guild is created while the role is prepared, so the player is already its head
            // when the bot asks to join.
            role.World.Feature<Guilds>().Create(role, new ReqGuildCreateGuild { GuildName = "守灯会" });
        });
        using var asker = Bot.Join(game.Servers, "雾沼游侠");

        asker.Ask<ResGuildRequest>(new ReqGuildRequest { GuildName = "守灯会" });
        game.Shows("新的成员申请").Screenshot("guild-request");
    }

    [Fact]
    public void A_role_let_into_a_guild_talks_in_its_channel_until_the_head_sends_it_away()
    {
        const string Guild = "雾泽会";
        using var game = GameJourney.Enter(role => role.Info.Level = 28);
        using var head = Bot.Join(game.Servers, "雾泽会长", prepare: bot => bot.Info.Level = 30);
        head.Ask<ResGuildCreateGuild>(new ReqGuildCreateGuild { GuildName = Guild });
        // The chat is told of the guild by a request of its own, with the guild's name as TroopId.
        head.Chat.Ask<Chat.ResChangeTroop>(new Chat.ReqChangeTroop { TroopId = Guild });

        // This client has no page to ask from, so the player's request is made on the servers.
        game.Servers.World.Change(() => game.Servers.World.Feature<Guilds>().Ask(game.Saved, new ReqGuildRequest { GuildName = Guild }));
        head.Ask<ResGuildRequestOption>(new ReqGuildRequestOption { UserId = [game.Saved.Uid] });
        game.Shows($"你已经通过行会  {Guild}  的审核").Screenshot("guild-entered");
        Assert.Equal(Guild, game.Saved.Info.GuildName);

        game.Tap("battle/chatBtn").Tap("chatKind/guildBtn");
        head.Chat.Ask<Chat.ResChat>(new Chat.ReqChat { Msg = "欢迎入会", Kind = 2 });
        game.Shows("雾泽会长 Lv.30: 欢迎入会");
        game.Fill("input", "多谢会长").Tap("send").Shows("阿灯 Lv.28: 多谢会长");
        game.Tap("chatPage/close");

        head.Ask<ResGuildDelPerson>(new ReqGuildDelPerson { PersonUid = game.Saved.Uid });
        game.Shows("你被会长请离行会，另谋高就吧");
        // A null name and an empty one both mean that the role has no guild.
        Assert.True(string.IsNullOrEmpty(game.Saved.Info.GuildName));

        game.LogInAgain().Tap("battle/chatBtn").Tap("chatKind/guildBtn").Shows("你还没有工会");
    }
}
