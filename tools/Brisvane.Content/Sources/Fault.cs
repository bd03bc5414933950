namespace Brisvane.Content;

/// <summary>A mistake in the content, with the file and the line or row where it stands.</summary>
sealed record Fault(string Place, string Reason)
{
    public override string ToString() => $"{Place}: {Reason}";
}

sealed class FaultException(Fault fault) : Exception(fault.ToString())
{
    public Fault Fault { get; } = fault;
}
