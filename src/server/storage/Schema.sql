-- Times are milliseconds since 1970 (UTC) and money is whole cents.
-- A seat is where a player sits: their id, and for the shared guest account the device as well. Videos are counted by id alone.

CREATE TABLE secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL);

-- A token names the generation that it was issued in, so raising it ends every token of the account.
CREATE TABLE accounts (
  uid TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE COLLATE NOCASE, provider TEXT NOT NULL, passwordHash TEXT,
  displayName TEXT NOT NULL, photoUrl TEXT NOT NULL, generation INTEGER NOT NULL, emailKey TEXT NOT NULL DEFAULT ''
);
-- emailKey is what two addresses share when a person would take them for one; see Accounts.EmailKey.
CREATE INDEX accounts_by_email_key ON accounts (emailKey);
CREATE TABLE password_resets (codeHash TEXT PRIMARY KEY, uid TEXT NOT NULL, expiresAt INTEGER NOT NULL);

-- records is the JSON that the game downloads; the other columns are the server's own.
CREATE TABLE players (
  uid TEXT PRIMARY KEY, records TEXT NOT NULL, cents INTEGER NOT NULL CHECK (cents >= 0),
  charms INTEGER NOT NULL CHECK (charms >= 0), signUpRewarded INTEGER NOT NULL, reviewAsked INTEGER NOT NULL
);
CREATE TABLE boards (
  board TEXT NOT NULL, uid TEXT NOT NULL, score INTEGER NOT NULL, userName TEXT NOT NULL, country TEXT NOT NULL,
  rank TEXT NOT NULL, PRIMARY KEY (uid, board)
) WITHOUT ROWID;
CREATE INDEX boards_by_score ON boards (board, score, uid, userName, country, rank);

CREATE TABLE level_starts (seat TEXT PRIMARY KEY, level INTEGER NOT NULL, startedAt INTEGER NOT NULL DEFAULT 0);
CREATE TABLE video_rewards (seat TEXT PRIMARY KEY, count INTEGER NOT NULL, lastAt INTEGER NOT NULL);
CREATE TABLE used_promo_codes (code TEXT PRIMARY KEY, uid TEXT NOT NULL);

CREATE TABLE league_matches (
  id INTEGER PRIMARY KEY, seat TEXT NOT NULL, gameId TEXT, startedAt INTEGER NOT NULL, score INTEGER NOT NULL DEFAULT 0,
  combos INTEGER NOT NULL DEFAULT 0, ballsCounted INTEGER NOT NULL DEFAULT 0, ballsGenerated INTEGER NOT NULL DEFAULT 0,
  settled INTEGER NOT NULL DEFAULT 0, UNIQUE (seat, gameId)
);
CREATE TABLE league_reports (matchId INTEGER NOT NULL, requestId TEXT NOT NULL, PRIMARY KEY (matchId, requestId)) WITHOUT ROWID;
CREATE TABLE leagues (id TEXT PRIMARY KEY, settled INTEGER NOT NULL DEFAULT 0);
CREATE INDEX leagues_unsettled ON leagues (id) WHERE settled = 0;

-- time is in seconds from the league's start. place, drawn and prizeCents are written when the league is settled.
CREATE TABLE league_scores (
  league TEXT NOT NULL, uid TEXT NOT NULL, score INTEGER NOT NULL, userName TEXT NOT NULL, rank TEXT NOT NULL,
  time INTEGER NOT NULL, timePlayed INTEGER NOT NULL, startedAt INTEGER NOT NULL, place INTEGER NOT NULL DEFAULT 0,
  drawn INTEGER NOT NULL DEFAULT 0, prizeCents INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (league, uid)
);

-- The nodes of the database tree that no rule reads: log records, winner records, old profiles.
CREATE TABLE documents (path TEXT PRIMARY KEY, value TEXT NOT NULL);

CREATE TABLE push_tokens (uid TEXT NOT NULL, deviceId TEXT NOT NULL, token TEXT NOT NULL, PRIMARY KEY (uid, deviceId));
CREATE TABLE support_messages (
  id INTEGER PRIMARY KEY, uid TEXT NOT NULL, email TEXT NOT NULL, subject TEXT NOT NULL, message TEXT NOT NULL,
  sentAt INTEGER NOT NULL
);
CREATE TABLE cash_outs (
  id INTEGER PRIMARY KEY, uid TEXT NOT NULL, email TEXT NOT NULL, cents INTEGER NOT NULL, askedAt INTEGER NOT NULL
);
