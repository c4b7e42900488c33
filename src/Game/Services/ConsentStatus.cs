/*
 * Names the states of consent, with Unknown as the default value.
 */
namespace Menagerie.Game.Services;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }
