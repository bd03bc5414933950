namespace Brisvane.Content;

/// <summary>How many kinds of goods each screen has room for.</summary>
static class Places
{
    public const int Card = 10;
    public const int RewardPopUp = 10;
    public const int Travel = 5;
    public const int UsedItem = 5;
    public const int Evaluation = 3;
    public const int Stage = 3;
}
