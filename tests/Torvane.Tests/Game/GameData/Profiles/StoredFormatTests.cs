/*
 * Pins the stored form of a whole profile. One text that names its members by hand is put together
 * from smaller pieces, read into a ProfileData and written again, and the result must match it
 * character for character. A member that is dropped, renamed, moved or written in another number
 * form makes the two differ, so a change to the stored records has to be matched here.
 */
using Torvane.Engine.Storage;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData.Profiles;

public class StoredFormatTests
{
    /// <summary>
    /// Line breaks and indents are for reading only. The test strips white space everywhere, even
    /// inside quotes, so no string value in these pieces may contain a space.
    /// </summary>
    private const string Part = """
        {"m_level":2,"Id":7,"Type":2,"ConcreteType":"Laser","Stage":6,"XP":1.5,
         "Seed":{"s0":1,"s1":2,"s2":3,"s3":4},"EnergyPoints":5}
        """;

    /// <summary>
    /// Two dollar signs make double braces the holes, so the single braces stay part of the JSON.
    /// The same part serves as body and as slot content.
    /// </summary>
    private const string Build = $$"""{"m_body":{{Part}},"SlotData":[{{Part}}]}""";

    private const string Bet = """{"m_guess":1,"m_result":2}""";

    /// <summary>
    /// Four dollar signs let the JSON use runs of up to three braces; a space keeps a hole's
    /// closing braces apart from a literal one that follows. Members stand in the order in which
    /// the record writes them. The tutorial keys run 2, 1 on purpose of the check: a writer that
    /// sorted them would fail.
    /// </summary>
    private const string EveryMember = $$$$"""
        {"m_version":2,"m_interstitialN":1,"m_unavailableRooms":[4],
         "m_debugProfileData":{"m_roomStatData":{"keys":[4],"values":[{"DebugRoomsData":[{"Wins":2,"Looses":1}]}]}},
         "m_offlineRevenuewAvailable":true,"m_currentSlotModificator":-2,"m_currentWeaponPresentLogic":false,
         "m_sessionProfileData":{"ShowLastCheck":false},"m_garageLocked":false,"m_survivalWins":3,"m_lastSurvivalWins":4,
         "m_survivalAchievement":5,"m_firstRun":false,
         "m_tutorialProfileData":{"m_tutorialsStatus":{"keys":[2,1],"values":[true,false]},"m_tutorialPatches":["Intro"]},
         "m_lastOnlineTimestamp":64029873600.25,
         "m_playersData":{"keys":[0],"values":[{"EqPlayerData":{
           "m_lastRewardGot":{"Name":"Gift","Id":1,"RewardGetLevel":2,
             "Rewards":[{"Type":1,"EntityId":2,"IsRandom":true,"Count":3,"EntitiesBuying":4}]},
           "m_checkForRewards":true,"m_softMoney":1234.5,"m_hardMoney":77,"m_ticketMoney":2,"m_ticketMoneyMax":4,
           "m_ticketLastTimeStamp":9.5,
           "m_everboutProfileData":{"m_firstGenerated":true,"m_everboutStageRecord":1,"m_everboutStage":2,
             "m_firstBattle":false,"m_allyPreset":{{{{Build}}}},"m_enemyPreset":{{{{Build}}}} },
           "m_curPresetIndex":1,"m_maxUpgradeLevel":9,"m_gameMode":1,
           "m_mode1Data":{"m_activeRoomId":4,"m_lastPlayedRoom":3,"m_changeableRoomId":1,"m_firstGenerated":true,
             "m_tutorialRoomPassed":true,"m_tournament":{"Bets":[{{{{Bet}}}}]},
             "m_roomsData":{"keys":[4],"values":[{"m_gamesPlayed":6,"m_roomState":2}]}},
           "m_mode2Data":{"m_firstGenerated":true,"m_firstTimestamp":1,"m_lastGenTimestamp":2,"m_chosenHardReward":3,
             "m_chosenBetPrice":4,"m_betInfo":{{{{Bet}}}},"m_lastBattleBeginTimestamp":5,"m_nextResetTriesReactiveTime":6,
             "m_triesReactiveCount":1,"m_forceRegenerateCars":true},
           "m_mode3Data":{"m_loseCount":1,"m_bought":true,"m_continueForAdUsed":true,"BetsMade":[{{{{Bet}}}}]},
           "m_modeTutorialData":{"Bet":{{{{Bet}}}} },
           "m_resultData":{"SoftMoneyReward":1.5,"HardMoneyReward":2,"TicketMoneyReward":3,"PerWinSoftReward":4.5},
           "m_offlineEarnings":1,"m_totalEarnings":2,"m_previousOfflineTimeSecs":3,
           "m_cityProfileData":{"m_buildingsDict":{"keys":[8],
             "values":[{"m_level":2,"m_subLevel":1,"m_firstTimestamp":7,"m_accumulatedRevenue":8.5}]},"m_firstGenerated":false},
           "Data":[{{{{Part}}}}],
           "Presets":[{{{{Build}}}},{{{{Build}}}},{{{{Build}}}},{{{{Build}}}},{{{{Build}}}},{{{{Build}}}}]},
           "LoginInfo":{"Name":"Ann"}}]},
         "m_lastPlayerId":1,"m_buildPoints":8,"m_buildPointsTimestamps":[1.5,2.5],"m_lastFightLoose":true,
         "m_totalGamesPlayed":12,"m_totalGamesWins":7,"m_GameSettings":{"m_sound":false,"m_music":true,"vibration":false},
         "m_allyPresetIdx":3,"m_enemyPresetIdx":4,"m_survivalFightUnderWay":true,"m_timesOnUtc":true,"m_clockSetBackSecs":60.5}
        """;

    [Fact]
    public void A_hand_written_text_with_every_member_is_written_back_letter_for_letter()
    {
        using var game = TestScene.Empty();

        var written = RecordJson.Write(RecordJson.Read<ProfileData>(EveryMember));

        // Strips only the expected text, so the written one must itself be free of white space.
        Assert.Equal(string.Concat(EveryMember.Where(letter => !char.IsWhiteSpace(letter))), written);
    }
}
