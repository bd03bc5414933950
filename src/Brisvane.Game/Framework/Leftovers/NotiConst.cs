/*
 * Holds the text names of the facade's messages and the record that carries a name with its
 * argument from the worker thread. Messages are told apart by these texts, so a value has to stay
 * the same, unusual spelling included, wherever it is written out instead of taken from here.
 */
namespace Brisvane.Game.Framework.Leftovers;

/// <summary>A report of the worker thread: an event's name and its argument.</summary>
public sealed record NotiData(string evName, object? evParam);

/// <summary>The names of the facade's messages.</summary>
public static class NotiConst
{
    public const string START_UP = "StartUp";

    public const string UPDATE_MESSAGE = "UpdateMessage";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_PROGRESS = "UpdateProgress";
    public const string UPDATE_COUNT = "UpdateCount";

    public const string UPDATE_ROLEEXP = "UpdateRoleExp";
    public const string ENEMY_DEAD = "EnemyDead";
    public const string ENEMY_DAMAGE = "EnemyDamage";
    public const string ADD_ROUNDENEMY = "AddRoundEnemy";
    public const string REDUCE_ROUNDENEMY = "ReduceRoundEnemy";
    public const string ROLE_ONDAMAGE = "RoleOnDamage";
    public const string GAME_END = "GameEnd";
    public const string GAME_START = "GameStart";
    public const string ROLE_CHANGEHP = "RoleChangeHp";
    /// <summary>
    /// The three values that end in Controll contain an underscore, unlike the others here.
    /// </summary>
    public const string ROLE_CONTROLL = "Role_Controll";
    public const string SKILL_CONTROLL = "Skill_Controll";
    public const string ELENT_CONTROLL = "Elent_Controll";
    public const string ELENT_SETENERYTEXT = "ElentSetEneryText";
    public const string ELENT_ENERYADD = "ElentEneryAdd";
    public const string ELENT_ENERYREDUCE = "ElentEneryReduce";
}
