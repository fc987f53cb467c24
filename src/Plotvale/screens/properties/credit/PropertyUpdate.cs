/*
 * Handler shape for events that hand on an updated property, such as CreditTaken.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public delegate void PropertyUpdate(object sender, Property property);
