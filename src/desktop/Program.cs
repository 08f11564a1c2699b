using System.Globalization;
using Orbtrail.Desktop;

// The game brings its own texts and formats; the system's culture data serves only to compose and compare letters, so
// that names and addresses typed in any form are one name and one address. Nothing shown follows the system's locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
return CommandLine.Run(args);
