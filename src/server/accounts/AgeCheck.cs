using System.Globalization;

namespace Norvane.Server;

/// <summary>Tells from a birth date whether someone may give consent. The date is not kept.</summary>
internal sealed class AgeCheck(ServerSettings settings, TimeProvider time)
{
    public AgeAnswer Answer(string? birthDate)
    {
        var today = DateOnly.FromDateTime(time.GetUtcNow().UtcDateTime);

        // Where the day begins earlier than here, today's date is our tomorrow's.
        if (!DateOnly.TryParseExact(birthDate, "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born)
            || born > today.AddDays(1))
            throw new BackendException(EBackendError.InvalidRequest, "\"dob\" must be a past date, as year-month-day.");

        var years = today.Year - born.Year;
        var age = Math.Max(0, born.AddYears(years) > today ? years - 1 : years);
        return new AgeAnswer(settings.Country, settings.ConsentAge, age, IsMinor: age < settings.ConsentAge);
    }
}
