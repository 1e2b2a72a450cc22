namespace PlanTable;

/// <summary>A help text.</summary>
public sealed class Question : ConfigBase
{
    public string QuestionLine;
    public string Answer;
}
