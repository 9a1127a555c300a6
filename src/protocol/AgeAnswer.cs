namespace Norvane.Protocol;

/// <summary>Whether someone born on the asked date is old enough to give consent.</summary>
public sealed record AgeAnswer(string Country, int ConsentAgeForCountry, int Age, bool IsMinor);
